/*
 * Collects work on a placed item until its formula's cost is met, then replaces the item with
 * piles of its yield. Each Update drops vanished operators, picks a payable formula through
 * PreCheck and adds one step of work. On completion Collect wears the tools, fills the output
 * backpack, removes the item, scatters the backpack's stacks and, for a crop, places the same
 * template again.
 */
namespace ZoServer.Rules;

/// <summary>Works down trees, rocks, ripe crops and buildings, and leaves what they yield on the ground.</summary>
public sealed class CollectableMachineRunner()
    : AbsMachineRunner<CollectableMachineRunner>(ZoMachineType.collectable), IHasNeighborGetter
{
    private const int DropRadius = 10;

    public INeighborGetter? neighborGetter { get; set; }

    /// <summary>
    /// Each operator adds one unit of work per step, so three of them finish a cost of 30 in ten
    /// steps. Without operators the work stands still.
    /// </summary>
    public static float CalcSpeed(List<Entity> operators, ZoMachine machine) => operators.Count;

    /// <summary>Drops each stack as a pile on the next empty unit, from the centre outward.</summary>
    public static void DropItemAround(
        IEnumerable<ItemStack> stacks, RoomDataActor dataActor, Int2 center, List<string>? planTeams = null)
    {
        // The filter runs lazily, so a unit is tested when its stack's turn comes, after the
        // earlier piles are down. The stacks, by contrast, are listed before the first pile is
        // placed.
        var emptyUnits = ZoTools.DefaultNeighborGetter.AroundFill(center, DropRadius, 0)
            .Where(unit => !dataActor.DataMgrForRead.IsUnitBarrier(unit));
        foreach (var (stack, unit) in stacks.Where(HasUuid).ToList().Zip(emptyUnits))
            dataActor.AddDropItem(stack, unit, planTeams ?? []);
    }

    public override void Update(MachineRunCtx ctx)
    {
        this.RemoveInvalidOperator(ctx);
        if (!this.PreCheck(ctx, out var formula, out var machine, out var costs))
        {
            // Work is lost when nobody is left on the machine. If operators remain but no formula
            // can be paid, it is kept.
            if (machine is { Operators.Count: 0 })
                ctx.ResetWork();
            return;
        }

        var operators = ctx.FindOperators();
        machine.RunningFormulaIndex = machine.Formulas.IndexOf(formula);
        if (ctx.AddWork(CalcSpeed(operators, machine), formula.Cost))
            Collect(ctx, formula, costs, operators);
    }

    private static bool HasUuid(ItemStack stack)
    {
        if (stack.Uuid is null)
            ZoEngineLogger.LogErrorEnqueue("Wrong!!! ItemStack Must Have One Uuid");
        return stack.Uuid is not null;
    }

    /// <summary>
    /// The output backpack is filled first and emptied onto the ground last, with the item's
    /// removal in between, so the units are tested for barriers once the item has been taken away.
    /// </summary>
    private static void Collect(
        MachineRunCtx ctx, MachineFormula formula, List<(ItemStackDesc, float)> costs, List<Entity> operators)
    {
        var item = ctx.Item;
        foreach (var (stack, count) in costs)
            WearOutTool(ctx, stack, count);
        foreach (var product in formula.ExpectedOutputTags)
        {
            // The item is about to go, so clients are not told what passes through its backpack.
            var loops = operators is [var first, ..]
                ? NormalMachineRunner.CalcOutputLoopByGrowSkill(first, ctx.Machine)
                : 1;
            for (var i = 0; i < loops * formula.OutputFactor; i++)
                ctx.DataMgr.AddStack(product, BackpackDesc.OutputOf(item.uuid), out _);
        }

        ctx.DataActor.RemovePlaceItem(item.uuid);
        var isCrop = item.FindMachine(ZoMachineType.plants) is not null;
        // Operators not in AutoWork do not make their team a hauler of the yield, except for
        // crops, where being in the crop's PlanDict is enough.
        var haulers = operators.Where(worker => worker.ControlState == ControlState.AutoWork).Teams();

        // A team's own crop yields the team's piles whoever of it harvests, by its work or at a word.
        if (isCrop)
            haulers = [.. haulers.Union(operators.Teams().Intersect(item.PlanDict.Keys))];
        DropItemAround(ctx.Machine.GetOutputBackpack().IterStacks(), ctx.DataActor, item.Unit, haulers);
        if (isCrop)
            Replant(ctx);
    }

    /// <summary>
    /// The name is read before the removal, because a stack that is used up can no longer be looked
    /// up for the tip. The tip goes out if the stack came from an entity with a team and is gone
    /// afterwards.
    /// </summary>
    private static void WearOutTool(MachineRunCtx ctx, ItemStackDesc stack, float count)
    {
        var itemName = ctx.DataMgr.GetItemStack(stack)?.ItemName;
        ctx.DataActor.ProcessRemoveStack(stack, count);
        if (stack.BackpackDesc is { OwnerType: MapItemType.Entity, OwnerUuid: var ownerUuid }
            && ctx.DataMgr.EntityMgr.GetItem(ownerUuid) is { TeamName: { Length: > 0 } team } owner
            && owner.GetItemStack(stack) is null)
        {
            var tip = $"[{owner.Name}] {GlobalCfg.GetText("采集工具损坏")}: {GlobalCfg.GetText(itemName)}";
            ctx.DataActor.SendTipMsgToClient(tip, team, dontShowTip: false);
        }
    }

    /// <summary>
    /// Runs after the old crop is removed, since the new one takes the same unit.
    /// </summary>
    private static void Replant(MachineRunCtx ctx) => ctx.DataActor.AddPlaceItem(new ToServerAddPlaceItem
    {
        Template = ctx.Item.templateUuid,
        UnitsPos = [ctx.Item.Unit],
        Teams = [.. ctx.Item.PlanDict.Keys],
    });
}
