/*
 * Holds the progress counters and item transfers that machine runners build their Update from.
 * AddWork and ResetWork are a pair: ManTick grows through the first until the cost is met, and the
 * caller must end or reset the run itself. TakeInputsFromOperators carries out a plan made by
 * TryCost and needs the address map from that same call.
 */
namespace ZoServer.Rules;

/// <summary>The small steps that runners are made of. Those that change the machine mark it for saving.</summary>
internal static class MachineRunCtxExt
{
    /// <summary>
    /// Operators whose entity is not found are skipped, so the list can be shorter than the
    /// machine's own.
    /// </summary>
    public static List<Entity> FindOperators(this MachineRunCtx ctx) =>
        IMachineRunnerExt.FindOperators(ctx.Machine, ctx.DataMgr.EntityMgr);

    public static bool AreChunksLoaded(this MachineRunCtx ctx, INeighborGetter grid, int radius) =>
        grid.AroundFill(ctx.DataMgr.CalcChunkUnit(ctx.Item.Unit.AsInt3xz()), radius, 0).All(ctx.DataMgr.IsChunkLoaded);

    /// <summary>Adds work to the current run and answers whether that completes it.</summary>
    public static bool AddWork(this MachineRunCtx ctx, float work, float cost)
    {
        var machine = ctx.Machine;
        machine.ManTick += work;
        // ManTick decides completion, and Progress is the matching fraction: 29 ticks plus 1 at a
        // cost of 60 give 0.5 and false. A cost of zero would divide by zero, so it counts as full
        // progress.
        machine.Progress = cost > 0 ? machine.ManTick / cost : 1;
        ctx.DataMgr.MarkChanged(ctx.Item);
        return machine.ManTick >= cost;
    }

    public static void ResetWork(this MachineRunCtx ctx)
    {
        // Idle machines come through here step after step, and leaving early keeps them from being
        // marked as changed each time.
        if (ctx.Machine is { Progress: 0, ManTick: 0 })
            return;
        ctx.Machine.Progress = 0;
        ctx.Machine.ManTick = 0;
        ctx.DataMgr.MarkChanged(ctx.Item);
    }

    public static bool HasFormulas(this MachineRunCtx ctx)
    {
        if (ctx.Machine.Formulas.Count == 0)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Formula From Machine");
        return ctx.Machine.Formulas.Count > 0;
    }

    /// <summary>Moves what a plan takes from the operators into the machine's input backpack.</summary>
    public static void TakeInputsFromOperators(
        this MachineRunCtx ctx,
        OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> plans,
        OrderedDictionary<ZoBackpack, BackpackDesc> addresses)
    {
        foreach (var (backpack, plan) in plans)
        {
            // What the plan takes from the input backpack is already in place.
            if (backpack == ctx.Machine.InputBackpack)
                continue;
            foreach (var (stackUuid, count) in plan)
            {
                if (ItemCounts.IsNothing(count))
                    continue;
                ctx.DataActor.ProcessMoveStack(new ToAnyMoveStack
                {
                    SrcStackDesc = new ItemStackDesc(addresses[backpack], stackUuid),
                    TargetPackDesc = BackpackDesc.InputOf(ctx.Item.uuid),
                    SrcCount = count,
                });
            }
        }
    }

    public static void SwitchMachine(this MachineRunCtx ctx, string machineType) =>
        ctx.DataActor.ProcessChangeMachineType(new ToAnyChangeMachineType
        {
            TargetItemUuid = ctx.Item.uuid,
            TargetType = machineType,
        });

    /// <summary>The distinct teams of those that have one.</summary>
    public static List<string> Teams(this IEnumerable<Entity> entities) =>
        [.. entities.Select(entity => entity.TeamName).OfType<string>().Where(team => team.Length > 0).Distinct()];
}
