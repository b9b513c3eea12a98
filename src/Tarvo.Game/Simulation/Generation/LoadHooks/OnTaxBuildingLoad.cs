/*
 * Pays out gathered tax when a tax building is loaded. OnLoad checks the record and its machine,
 * TakeTax sums and empties the building's tax points, and each total goes into the machine's
 * output as one stack.
 */
namespace ZoServer.Simulation;

/// <summary>Moves the tax that gathered in a building's points of interest into the building itself.</summary>
public sealed class OnTaxBuildingLoad : IOnLoadFunc
{
    public int GetOnLoadFuncId() => (int)ZoOnLoadFuncId.OnTaxBuildingLoad;

    public void OnLoad(OnLoadCtx ctx)
    {
        if (ctx.ItemType != MapItemType.Place)
        {
            ZoEngineLogger.LogErrorEnqueue($"Func Id {GetOnLoadFuncId()} Must Be Called By PlaceItem");
            return;
        }

        if (ctx.ItemUuid is not { } uuid)
        {
            ZoEngineLogger.LogErrorEnqueue($"Func Id {GetOnLoadFuncId()} Cannot Be Called By PlaceItem With Null Uuid");
            return;
        }

        // Also covers a building without a machine: null fails the comparison, and the points keep
        // their tax.
        ctx.DataMgr.TryGetMachine(uuid, out _, out var machine);
        if (machine?.MachineType != ZoMachineType.tax_building)
            return;

        var output = BackpackDesc.OutputOf(uuid);
        foreach (var (itemName, amount) in TakeTax(ctx.DataMgr, uuid))
            ctx.DataActor.ProcessAddStack(new ItemStack(itemName, amount), output, out _);
    }

    private static OrderedDictionary<string, float> TakeTax(RoomDataMgr world, string uuid)
    {
        // Adds up equal items across points, so 3 and 4 of one item become a single stack of 7.
        var totals = new OrderedDictionary<string, float>();
        var points = world.PoiMgr?.GetXoiByUuid(uuid) ?? [];

        // The building's other points list the stock it already holds; paying that out would double it.
        foreach (var poi in points.Where(poi => poi.Tag == PoiType.TAX_BUILDING))
        {
            foreach (var (itemName, amount) in poi.ResourceDict)
                totals[itemName] = totals.GetValueOrDefault(itemName) + amount;
            // Emptied once counted, or the next load would pay the same tax again.
            poi.ResourceDict.Clear();
        }

        return totals;
    }
}
