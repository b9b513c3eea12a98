/*
 * Turns inputs into products at an operated machine, one step of work per Update. Update first
 * checks that someone still operates the machine, then takes the first formula in list order that
 * is wanted and payable, and moves its inputs into the machine. Work adds up until the formula's
 * cost is met, when CompleteBatch uses up the inputs, adds the products and lowers the plan count.
 * The runner holds state between steps, namely the heartbeat count, the skill and the last
 * formula, so each machine needs its own.
 */
namespace ZoServer.Rules;

/// <summary>Runs the crafting machines: benches, stoves, forges and whatever else colonists operate.</summary>
public sealed class NormalMachineRunner() : AbsMachineRunner<NormalMachineRunner>(ZoMachineType.normal)
{
    /// <summary>More steps than this without a heartbeat, and the operators count as gone.</summary>
    public const int NoOperatorLimit = 600;

    private const float ExtraOutputPerLevel = 0.2f;
    private const int TopQualityRow = 20;

    private static readonly ZoEnergyType[] OutputEnergies =
        [ZoEnergyType.Physical, ZoEnergyType.Magic, ZoEnergyType.Psionic];

    /// <summary>
    /// Steps in a row without a queued operation from the item.
    /// </summary>
    private int m_NoOperatorCount;
    /// <summary>
    /// Set by Update before any work is done, because CalcQuality reads it instead of taking the
    /// machine.
    /// </summary>
    private GrowthSkill skillType;
    private MachineFormula? m_LastFormula;

    /// <summary>
    /// How many times a worker gets the outputs of one run: once more for every five skill levels, on average.
    /// </summary>
    public static float CalcOutputLoopByGrowSkill(Entity worker, ZoMachine machine)
    {
        var draw = ZoRandom.Range(0f, 1f);
        // At level 7 extra is 1.4, so the result is 3 in 40% of draws and 2 otherwise, 2.4 on
        // average. Level 0 always gives 1.
        var extra = ExtraOutputPerLevel * worker.GetSkillLevel(machine.GetSkillType());
        return (int)extra + (draw < extra - (int)extra ? 2 : 1);
    }

    public static bool CheckShouldTryCost(ZoMachine machine, MachineFormula formula)
    {
        // For an IsRemain formula PlanCount is a stock level in batches, not a number of runs.
        // With 5 of the first product per batch and a PlanCount of 3, it is wanted while the
        // output backpack holds fewer than 15. Later products are not looked at.
        if (formula.Disable || formula.PlanCount == 0)
            return false;
        return !formula.IsRemain
            || (formula.ExpectedOutputTags is [var product, ..]
                && machine.GetOutputBackpack().GetItemCountMap().GetValueOrDefault(product.ItemName)
                    < product.ItemCount * formula.PlanCount);
    }

    /// <summary>The work of one step. Only the first operator counts.</summary>
    public static float CalcSpeed(List<Entity> operators, ZoMachine machine)
    {
        if (operators.Count == 0)
            return 0;
        var skill = machine.GetSkillType();
        // The factor is cut to a whole number, so 2.9 works as 2.
        return skill == GrowthSkill.None ? 1 : (int)operators[0].GetLevelFactor(skill);
    }

    /// <summary>Draws a quality by the level of the most skilled operator.</summary>
    public LevelQuality CalcQuality(List<Entity> operators)
    {
        // Max throws on an empty list, so callers must pass at least one operator. A level above
        // 20 uses row 20, and a level without a row gives Awful.
        var level = Math.Clamp(operators.Max(worker => worker.GetSkillLevel(skillType)), 0, TopQualityRow);
        return TemplateMgr.Instance.LevelProbMap.GetValueOrDefault(level)?.RandomQuality() ?? LevelQuality.Awful;
    }

    public override void Update(MachineRunCtx ctx)
    {
        this.RemoveInvalidOperator(ctx);
        if (ctx.Machine.MachineType != ZoMachineType.normal)
        {
            ZoEngineLogger.LogErrorEnqueue(
                $"Wrong Machine Type {ctx.Machine.MachineType} For {ZoMachineType.normal} Runner");
            return;
        }

        // IsOperated comes first because it also takes a heartbeat from the queue and resets work
        // on an unmanned machine.
        if (!IsOperated(ctx) || !ctx.HasFormulas())
            return;

        skillType = ctx.Machine.GetSkillType();
        var operators = ctx.FindOperators();
        if (LoadFirstPayableFormula(ctx, operators) is not { } formula)
            return;

        // With no last formula, as after a load, the saved work goes on.
        if (m_LastFormula is not null && !IsLastFormula(formula))
            ctx.ResetWork();
        // Remembered even when the cost is not yet met, so that the next step can tell whether to
        // carry the work on.
        m_LastFormula = formula;
        if (ctx.AddWork(CalcSpeed(operators, ctx.Machine), formula.Cost))
            CompleteBatch(ctx, formula, operators);
    }

    private bool IsOperated(MachineRunCtx ctx)
    {
        if (ctx.Machine.Operators.Count == 0)
        {
            ctx.ResetWork();
            return false;
        }

        // One queued operation is taken per step and restarts the count. The 601st step without
        // one clears the operators, and the following step then finds none and resets the work.
        m_NoOperatorCount = ctx.Item.TryDequeueOp(out _) ? 0 : m_NoOperatorCount + 1;
        if (m_NoOperatorCount <= NoOperatorLimit)
            return true;

        ctx.Machine.Operators.Clear();
        ctx.DataMgr.MarkChanged(ctx.Item);
        return false;
    }

    /// <summary>
    /// Compares summaries, not references, so an equal formula in another object still counts as
    /// the same run.
    /// </summary>
    private bool IsLastFormula(MachineFormula formula) => m_LastFormula?.GetSummary() == formula.GetSummary();

    /// <summary>Chooses the formula and brings its inputs into the machine.</summary>
    private MachineFormula? LoadFirstPayableFormula(MachineRunCtx ctx, List<Entity>? operators)
    {
        // Filled by the first TryCost and reused for the later formulas of this step, as are the
        // operators.
        OrderedDictionary<ZoBackpack, BackpackDesc>? addresses = null;
        foreach (var (index, formula) in ctx.Machine.Formulas.Index())
        {
            if (!CheckShouldTryCost(ctx.Machine, formula))
                continue;
            if (this.TryCost(formula, ctx, ctx.Machine, ref operators, ref addresses, out var plans))
            {
                ctx.Machine.RunningFormulaIndex = index;
                // Inputs are moved in before the work is done, so they are in the machine's input
                // backpack when the batch completes and operators cannot spend them elsewhere.
                ctx.TakeInputsFromOperators(plans, addresses);
                return formula;
            }

            // The formula that was being worked on can no longer be paid, so its work must not
            // pass to one further down the list.
            if (IsLastFormula(formula))
                ctx.ResetWork();
        }

        return null;
    }

    /// <summary>
    /// Inputs go before products are added, and the work is reset for both kinds of formula. An
    /// IsRemain formula stops there, since lowering its PlanCount would lower the stock level it
    /// keeps.
    /// </summary>
    private void CompleteBatch(MachineRunCtx ctx, MachineFormula formula, List<Entity> operators)
    {
        ConsumeInputs(ctx, formula);
        foreach (var product in formula.ExpectedOutputTags)
            Produce(ctx, product, formula.OutputFactor, operators);
        if (ctx.Machine.GetOutputBackpack().IsFull())
            WarnOutputIsFull(ctx, operators);
        ctx.ResetWork();
        if (formula.IsRemain)
            return;

        formula.PlanCount--;
        ctx.DataActor.RefreshMachineXoi(ctx.Item.uuid);
        ctx.DataActor.SendUpdateMachineMsg(ctx.Item, ctx.Machine, MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT);
    }

    /// <remarks>Planned anew, because inputs that came in during this very step have changed their address.</remarks>
    private static void ConsumeInputs(MachineRunCtx ctx, MachineFormula formula)
    {
        ctx.Machine.GetInputBackpack().TryCost(formula.ExpectedInputTags ?? [], out var plan);
        foreach (var (stackUuid, count) in plan)
            ctx.DataActor.ProcessRemoveStack(new ItemStackDesc(BackpackDesc.InputOf(ctx.Item.uuid), stackUuid), count);
    }

    private void Produce(MachineRunCtx ctx, ItemStack product, int outputFactor, List<Entity> operators)
    {
        if (operators.Count == 0)
        {
            ZoEngineLogger.LogErrorEnqueue("There Is No Operate Entity");
            return;
        }

        if (ZoItem.Find(product.ItemName) is not { } template)
            return;

        // Energy and quality are drawn once per product, so all copies from one batch share them.
        var stack = new ItemStack(product.ItemName, product.ItemCount) { EnergyType = ZoRandom.Choose(OutputEnergies) };
        if (!template.Stackable())
            stack.Quality = CalcQuality(operators);
        // A first operator at level 5 gives exactly 2 loops, so an output factor of 3 makes 6
        // copies.
        var copies = CalcOutputLoopByGrowSkill(operators[0], ctx.Machine) * outputFactor;
        for (var i = 0; i < copies; i++)
            ctx.DataActor.ProcessAddStack(stack, BackpackDesc.OutputOf(ctx.Item.uuid), out _);
        ctx.DataActor.RefreshMachineXoi(ctx.Item.uuid);
        ctx.DataMgr.Config.TryUpdateBestEquip(stack);
    }

    /// <summary>
    /// Each team is told once, however many of its members operate the machine.
    /// </summary>
    private static void WarnOutputIsFull(MachineRunCtx ctx, List<Entity> operators)
    {
        var tip = $"[{GlobalCfg.GetText(ctx.Item.GetName())}] {GlobalCfg.GetText("暂存区满了")}";
        foreach (var team in operators.Teams())
            ctx.DataActor.SendTipMsgToClient(tip, team, dontShowTip: false);
    }
}
