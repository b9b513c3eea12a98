/*
 * Sends the server a scan request centred on the entity that uses the item, with a fixed radius
 * and one kind of prefab to look for.
 */
namespace ZoClient.UI.Panels;

/// <summary>Scans the ground around the user for hidden ore.</summary>
public sealed class GeoScannerUsageExecutor : IItemUsageExecutor
{
    private const int ScanRadius = 10;
    private const string HiddenOre = "BiomesPrefab/Mine/UnitMine";

    public string GetTag() => "geo_scanner";

    public List<string> GetItemNames() => [];

    public void Execute(UsageExecuteCtx ctx)
    {
        // Without a local world or the entity in it there is no position to scan from, so the use
        // ends here with no request and no log entry.
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(ctx.OwnerUuid) is not { } owner)
            return;

        var scan = new ToAnyScanOre
        {
            Center = owner.PosInUnit().xz(),
            CenterPos = owner.position,
            HideItems = [HiddenOre],
            Radius = ScanRadius,
            WhoScan = owner.uuid,
            ScannerStackUuid = ctx.Stack.Uuid,
        };
        RoomClient.SendToServer(scan, ZoMessageType.TO_ANY_SCAN_ORE, isOrigin: true);
    }
}
