/*
 * Advances a crop by one step at randomly spaced frames and hands it over for collection at the
 * end. Each step in Update passes the water test, withdraws open watering requests and adds work,
 * then sends the new state if it is worth showing and ripens the crop if growth is complete.
 * Growth and client sync run on separate schedules, told apart by their keys. A dry crop keeps its
 * progress and waits.
 */
namespace ZoServer.Rules;

/// <summary>Grows a crop while it holds enough water, and makes it collectable when it is ripe.</summary>
public sealed class PlantsMachineRunner()
    : AbsMachineRunner<PlantsMachineRunner>(ZoMachineType.plants), IFrequencyController
{
    private const int GrowthSchedule = 0, MinGrowthGap = 10, MaxGrowthGap = 20;
    private const int SyncSchedule = 1, SyncGap = 20;
    /// <summary>
    /// Lies in the middle of the 10 to 20 frame gap, so work rises by about one per frame and Cost
    /// reads as days; change it together with the gaps.
    /// </summary>
    private const int GrowthPerStep = 15;
    private const int GrowthStages = 4;

    public Dictionary<int, int>? Records { get; set; }

    public override void Update(MachineRunCtx ctx)
    {
        if (!this.IsNextTimeStamp(GrowthSchedule, ctx.FrameCount, MinGrowthGap, MaxGrowthGap))
            return;
        if (ctx.Item.MachineType != ZoMachineType.plants)
        {
            ZoEngineLogger.LogErrorEnqueue("Wrong MachineType");
            return;
        }

        var crop = ctx.Machine;
        if (crop.Formulas is not [var formula, ..] || !IsWatered(crop, formula))
            return;

        CallOffWatering(ctx);
        // Taken before AddWork, so that a step from progress 0.49 to 0.51 shows as stage 1 turning
        // to 2 and is sent without waiting for the sync gap.
        var stageBefore = Stage(crop);
        ctx.AddWork(GrowthPerStep, (int)(formula.Cost * ZoTime.FramesPerDay));
        var isSyncDue = this.IsNextTimeStamp(SyncSchedule, ctx.FrameCount, SyncGap, SyncGap + 1);
        if (isSyncDue || crop.Progress >= 1 || Stage(crop) != stageBefore)
            TellClients(ctx);
        // A cost of zero or less ripens the crop at its first watered step, whatever its progress.
        if (crop.Progress > 1 || formula.Cost <= 0)
            Ripen(ctx);
    }

    private static int Stage(ZoMachine crop) => (int)(GrowthStages * crop.Progress);

    /// <remarks>Growing does not use the water up.</remarks>
    private static bool IsWatered(ZoMachine crop, MachineFormula formula)
    {
        // Without inputs no water is needed; otherwise only the first input counts, and holding
        // exactly its amount is enough.
        if (formula.ExpectedInputTags is not { Count: > 0 } inputs)
            return true;
        var (water, amount) = inputs.GetAt(0);
        return crop.GetInputBackpack().GetTagCount(water) >= amount;
    }

    /// <summary>The teams stay in the plan, switched off, so that they come back for the harvest.</summary>
    private static void CallOffWatering(MachineRunCtx ctx)
    {
        if (!ctx.Item.PlanDict.ContainsValue(true))
            return;
        // ToList copies the teams first, because ProcessDelPoi switches off entries of the
        // dictionary being walked.
        foreach (var team in ctx.Item.PlanDict.Keys.Where(ctx.Item.IsInPlan).ToList())
            ctx.DataActor.ProcessDelPoi(new ToAnyDelPoi
            {
                TeamName = team,
                UuidList = [ctx.Item.uuid],
                KeepFalse = true,
            });
    }

    private static void TellClients(MachineRunCtx ctx)
    {
        var growth = new ToClientSyncPlant
        {
            ItemUuid = ctx.Item.uuid,
            InputCount = ctx.Machine.GetInputBackpack().IterStacks().FirstOrDefault()?.ItemCount ?? 0,
            NewManTick = ctx.Machine.ManTick,
            NewProgress = ctx.Machine.Progress,
        };
        ctx.DataActor.BroadCastMessageToAoi(growth, ZoMessageType.TO_CLIENT_SYNC_PLANT, null, ctx.Item.GetPos());
    }

    private static void Ripen(MachineRunCtx ctx)
    {
        ctx.SwitchMachine(ZoMachineType.collectable);
        foreach (var team in ctx.Item.PlanDict.Keys.ToList())
            ctx.DataActor.ProcessAddPoi(new ToAnyAddPoi { TeamName = team, ItemList = [ctx.Item.uuid] });
    }
}
