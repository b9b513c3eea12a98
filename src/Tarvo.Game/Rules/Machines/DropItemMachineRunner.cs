/*
 * Checks a pile each step, removes it when its output backpack is empty, and otherwise takes a
 * little off its first stack at fixed frames.
 */
namespace ZoServer.Rules;

/// <summary>Lets a dropped pile rot, and clears it away once it is empty.</summary>
public sealed class DropItemMachineRunner() : AbsMachineRunner<DropItemMachineRunner>(ZoMachineType.dropItem)
{
    /// <summary>The frames for which a new pile keeps.</summary>
    public const int StartAgingTime = 2400;

    private const int AgingGap = 600;
    /// <summary>
    /// The share of a day that one aging step stands for, so a stack loses AgingPerDay over a full
    /// day of steps.
    /// </summary>
    private const float DaysPerAging = (float)AgingGap / ZoTime.FramesPerDay;

    public override void Update(MachineRunCtx ctx)
    {
        this.RemoveInvalidOperator(ctx);
        var pile = ctx.Machine.GetOutputBackpack();
        // With a LastFrameCount of 100, aging may start at 2500 and first happens at 3000, the
        // next multiple of 600.
        if (pile.GetItemCountSum() <= 0)
            ctx.DataActor.RemovePlaceItem(ctx.Item.uuid);
        else if (ctx.FrameCount % AgingGap == 0 && ctx.FrameCount - ctx.Machine.LastFrameCount >= StartAgingTime)
            Age(ctx, pile.IterStacks().First());
    }

    private static void Age(MachineRunCtx ctx, ItemStack stack)
    {
        if (ZoItem.Find(stack.ItemName) is { AgingPerDay: > 0 } template)
        {
            var address = new ItemStackDesc(BackpackDesc.OutputOf(ctx.Item.uuid), stack.Uuid);
            ctx.DataActor.ProcessRemoveStack(address, template.AgingPerDay * DaysPerAging);
        }
    }
}
