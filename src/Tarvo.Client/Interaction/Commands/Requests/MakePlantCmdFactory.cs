/*
 * Sends one request per targeted ground unit, each placing the fixed crop template on that unit
 * alone.
 */
namespace ZoClient.Interaction;

/// <summary>Plants corn on each ground unit among the targets.</summary>
public sealed class MakePlantCmdFactory : ICmdFactory
{
    private const string Crop = "mapPrefabs/CornBig";

    public ZoCommandType GetCmdType() => ZoCommandType.MAKE_PLANT;

    public void Execute(CmdCtx ctx)
    {
        ctx.NetBridgeUuid = ClientNetBridge.ClientNetBridgeUuid;
        // Targets that aren't ground units are passed over, and null targets count as none.
        foreach (var ground in ctx.Targets?.Where(target => target.ItemType == SelectedItemType.BASE_UNIT) ?? [])
        {
            var request = new ToServerAddPlaceItem { Template = Crop, UnitsPos = [ground.Unit] };
            ctx.SendToServer(request, ZoMessageType.TO_SERVER_ADD_PLACE_ITEM);
        }
    }
}
