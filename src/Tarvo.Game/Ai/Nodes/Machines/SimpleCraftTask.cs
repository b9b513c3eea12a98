/*
 * Counts a craft through in steps, one for each running update, and exchanges materials for
 * products at the end. PlanPayment is asked before the first step and again in Finish, and nothing
 * is taken until then, so a craft called off costs no materials. OnReturnStatus changes the pose
 * at both ends and clears the counter, so that the next craft starts with the payment check again.
 */
namespace ZoServer.Ai;

/// <summary>Crafts by hand, from and into the entity's own backpack.</summary>
[MessagePackObject]
public sealed class SimpleCraftTask : EntityTask
{
    private const int CraftSteps = 100;
    private const int StepsPerBarUpdate = 10;
    private const float FramesPerSecond = 20;

    /// <summary>The bar is told to last a little longer than until the next update, so that it doesn't blink.</summary>
    private const float BarOverlap = 1.5f;

    private const float ProgressPerStep = 1f / CraftSteps;

    [Key(6)]
    public MachineFormula? TargetFormula;

    [Key(7)]
    public AnimState BeforeAnim;

    [Key(8)]
    public string? BeforeWeapon;

    /// <summary>The steps worked so far; saved, so that a craft goes on after loading.</summary>
    [Key(9)]
    public int FrameCountDuration;

    public SimpleCraftTask()
    {
    }

    public SimpleCraftTask(MachineFormula formula) => TargetFormula = formula;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || TargetFormula is not { } formula)
            return BTStatus.FAILURE;
        // The counter runs from 0 to 100 inclusive, so 101 updates return RUNNING and the next one
        // finishes; the bar is sent at 0, 10 and so on up to 100.
        if (FrameCountDuration > CraftSteps)
            return Finish(formula);
        if (FrameCountDuration == 0 && PlanPayment(formula) is null)
            return BTStatus.FAILURE;

        if (FrameCountDuration % StepsPerBarUpdate == 0)
            ShowBar();
        FrameCountDuration++;
        return BTStatus.RUNNING;
    }

    public override void OnReturnStatus(BTStatus status)
    {
        if (BeginsRunning(status))
        {
            SendAnim(AnimState.crafting, null);
            (BeforeAnim, BeforeWeapon) = (Self.State, Self.weaponUuid);
        }
        else if (EndsRunning(status))
        {
            SendAnim(AnimState.idle, BeforeWeapon);
            FrameCountDuration = 0;
        }
    }

    /// <summary>The crafter's hands were emptied for the work, so a craft that is called off refills them.</summary>
    public override void OnRemoveFromParent(bool onChildRemove)
    {
        base.OnRemoveFromParent(onChildRemove);
        // A craft that ended on its own has been through OnReturnStatus, so just a running one is
        // handled here.
        if (LastStatus == BTStatus.RUNNING && this.CheckInit())
            SendAnim(AnimState.idle, BeforeWeapon);
    }

    private OrderedDictionary<string, float>? PlanPayment(MachineFormula formula) =>
        Self.GetBackpack().TryCost(formula.ExpectedInputTags ?? [], out var payment) ? payment : null;

    private BTStatus Finish(MachineFormula formula)
    {
        // The backpack may have changed since the first step, so the payment is planned anew; if
        // it falls short, nothing is taken.
        if (PlanPayment(formula) is not { } payment)
            return BTStatus.FAILURE;

        var backpack = Self.GetBackpackDesc();
        foreach (var (stackUuid, count) in payment)
            Ctx.DataActor.ProcessRemoveStack(new ItemStackDesc(backpack, stackUuid), count);
        foreach (var output in formula.ExpectedOutputTags ?? [])
            Ctx.DataActor.ProcessAddStack(output.CloneAsNew(output.ItemCount), backpack, out _);
        return BTStatus.SUCCESS;
    }

    private void ShowBar()
    {
        var stepsLeft = CraftSteps - FrameCountDuration;
        // At step 0 this gives 1.5 * 10 / 20 = 0.75 seconds, past the next update at 0.5. At step
        // 90 just 10 steps are left, so the bar gets 0.5 seconds without overlap, and at step 100
        // it gets zero.
        var seconds = (stepsLeft > StepsPerBarUpdate ? BarOverlap * StepsPerBarUpdate : stepsLeft) / FramesPerSecond;
        var props = new GeneralProps
        {
            strings = [Self.uuid, "SimpleBarName"],
            floats = [(float)FrameCountDuration / CraftSteps, seconds, ProgressPerStep],
        };
        this.SendPlayEffectMsg(props, "ShowBar");
    }
}
