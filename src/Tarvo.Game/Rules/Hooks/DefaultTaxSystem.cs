namespace ZoServer.Rules;

/// <summary>Decides what conquered villages pay, and when.</summary>
public interface ITaxSystem
{
    void Update(ZoServerCtx ctx);
}

/// <summary>Three times a day, conquered villages pay stone and wood into their conqueror's tax buildings.</summary>
public sealed class DefaultTaxSystem : ITaxSystem
{
    private const int HoursBetweenPayments = 10;
    private const int VillagesPerBuilding = 5;
    private const int UnitsPerTaxBand = 100, TaxPerBand = 10;

    private static readonly string[] Goods = ["stone", "wood"];

    // The frame count stands still while no chunk is loaded, and a due frame must pay only once.
    private int lastPaidFrame = -1;

    public void Update(ZoServerCtx ctx)
    {
        var frame = ctx.FrameCount;
        if (frame % ZoTime.FramesPerDay % (HoursBetweenPayments * ZoTime.FramesPerHour) != 0 || frame == lastPaidFrame
            || ctx.DataMgr.PoiMgr is not { } points)
            return;

        lastPaidFrame = frame;
        foreach (var user in ctx.DataMgr.UserMgrForRead.Values())
            CollectFor(ctx, points, user);
    }

    private static void CollectFor(ZoServerCtx ctx, ZoPoiMgr points, ClientUser user)
    {
        var buildings = points.GetXoiByTag(PoiType.TAX_BUILDING, user.uuid).ToList();
        var villages = user.VillageHeros
            .Where(village => village.Value == ClientUser.Conquered)
            .Select(village => VillageFaction.UnitOf(village.Key))
            .OfType<Int2>();
        foreach (var (building, payers) in buildings.Zip(villages.Chunk(VillagesPerBuilding)))
        {
            foreach (var amount in payers.Select(TaxOf).Where(amount => amount > 0))
                Pay(ctx, building, amount);
            points.TeamXoiMgr.SetFileState(user.uuid, DataFileState.SAVE);
        }
    }

    private static int TaxOf(Int2 village) => (Math.Max(village.x, village.y) / UnitsPerTaxBand + 1) * TaxPerBand;

    /// <summary>For a building that is not loaded, the goods wait in its point of interest.</summary>
    private static void Pay(ZoServerCtx ctx, ZoPoi building, float amount)
    {
        foreach (var good in Goods)
        {
            if (ctx.DataMgr.PlaceItemMgrForRead.HasItem(building.Uuid))
                ctx.DataActor.ProcessAddStack(new ItemStack(good, amount), BackpackDesc.OutputOf(building.Uuid), out _);
            else
                building.ResourceDict[good] = building.ResourceDict.GetValueOrDefault(good) + amount;
        }
    }
}
