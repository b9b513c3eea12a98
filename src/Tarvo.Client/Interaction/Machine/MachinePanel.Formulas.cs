/*
 * Draws a row for each of the machine's formulas and turns its buttons, the plan field and the
 * craft button into requests. RefreshFormulas reuses rows by position, and SetUpRow binds each one
 * to its index and formula. Selecting goes through UpdateSelectedFormulaCmd to OnFormulaSelected,
 * which marks the row and loads its plan into the field. Requests name a formula by its index, so
 * rows and handlers must be bound again when the order changes; OnMachineUpdate sees to that when
 * the server answers.
 */
using System.Globalization;

namespace ZoClient.UI.Panels;

// The formula rows: plans, order and crafting.
public sealed partial class MachinePanel
{
    private const float ReselectDelay = 0.5f;

    /// <summary>
    /// The key is a position in the list, not a formula: after a swap the same key stands for
    /// another formula.
    /// </summary>
    private readonly Dictionary<int, FormulaView> m_FormulaViewDict = [];
    /// <summary>
    /// The row whose bar GetBar gave out last, kept so that its progress can be set back to 0 when
    /// another formula runs.
    /// </summary>
    private FormulaView? m_LastProgressBar;

    /// <summary>One more of a plan, without running past the largest count that the plan can hold.</summary>
    public static int OneMore(int planCount) => planCount == int.MaxValue ? int.MaxValue : Math.Max(0, planCount) + 1;

    /// <summary>A typed plan count, brought within 0 and the largest int; null when the text is no number.</summary>
    public static int? ParsePlanCount(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            ? (int)Math.Clamp(count, 0, int.MaxValue)
            : null;

    private static bool IsResearched(MachineFormula formula)
    {
        // An output without a research node needs no research, and a formula without outputs
        // passes. Without a user, an output that has a node counts as not researched.
        var user = RoomClient.UserRef;
        return formula.ExpectedOutputTags.All(output =>
            !TemplateMgr.Instance.TryGetResearchNode(output.ItemName, out var node)
            || user?.IsNodeResearched(node.uuid) == true);
    }

    private void SendFormulaChange(
        MachineFormulaUpdateEvent change, int indexA, int indexB = 0, int planCount = 0) =>
        RoomClient.SendToServer(
            new ToAnyUpdateMachineFormula
            {
                UpdateEvent = change,
                IndexA = indexA,
                IndexB = indexB,
                PlanCount = planCount,
                ItemUuid = Model.MachineItemUuid,
            },
            ZoMessageType.TO_ANY_UPDATE_MACHINE_FORMULA, isOrigin: true);

    private void RefreshFormulas(ZoMachine machine)
    {
        // Leaves before the check below, so a storage without formulas logs no error.
        if (machine.MachineType == ZoMachineType.storage)
            return;

        var formulas = machine.Formulas;
        // Only logged: the loop below still runs and destroys the rows that are left over.
        if (formulas.Count == 0)
            ZoEngineLogger.LogErrorEnqueue("Machine's Formula Is Null");

        var root = formulaRoot.Owner;
        var rows = root.LiveChildren();
        for (var i = 0; i < rows.Count; i++)
        {
            if (i >= formulas.Count)
            {
                rows[i].Destroy();
                continue;
            }

            if (rows[i].Get<FormulaView>() is { } row)
                SetUpRow(row, i, formulas);
            else
                ZoEngineLogger.LogErrorEnqueue("Cannot Get FormulaView From Transform");
        }

        // Starts where the reused rows ended: with 4 rows and 6 formulas, the loop above refills 0
        // to 3 and this one adds 4 and 5.
        for (var i = rows.Count; i < formulas.Count; i++)
        {
            if (formulaViewObj.Instantiate(root).Get<FormulaView>() is { } row)
                SetUpRow(row, i, formulas);
            else
                ZoEngineLogger.LogErrorEnqueue("Cannot Get FormulaView From Object");
        }
    }

    private void SetUpRow(FormulaView row, int index, List<MachineFormula> formulas)
    {
        var formula = formulas[index];
        var count = formulas.Count;
        m_FormulaViewDict[index] = row;
        row.Refresh(formula);
        ShowProductName(row, formula);
        // Worked out once per refresh and captured by the click and craft handlers, so research
        // done later counts from the next refresh.
        var isResearched = IsResearched(formula);
        row.SetResearched(isResearched);
        // A selected stack takes precedence: while one is selected, no formula row is marked.
        row.SetSelected(!Model.IsStackSelected && Model.SelectedFormulaIndex == index);
        row.OnClick = () =>
        {
            // The page opens for a formula that is not researched too; only the selection is held
            // back.
            TogglePage(formula);
            if (isResearched)
                this.SendCommand(new UpdateSelectedFormulaCmd(index));
        };
        // Leaves out the plan count, so the default of 0 is sent and clears the plan.
        row.SetBtn(row.disableBtn, () => SendFormulaChange(MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT, index));
        row.SetBtn(row.remainBtn, () => SendFormulaChange(MachineFormulaUpdateEvent.SWITCH_REMAIN, index));
        // The first row has no neighbour above and the last none below, so they get null in place
        // of a swap.
        row.SetBtn(row.upBtn, index > 0 ? () => SendFormulaChange(MachineFormulaUpdateEvent.SWAP, index, index - 1) : null);
        row.SetBtn(
            row.downBtn,
            index + 1 < count ? () => SendFormulaChange(MachineFormulaUpdateEvent.SWAP, index, index + 1) : null);
        row.craftBtn.OnButtonClicked = _ => Craft(index, formula, isResearched);
    }

    private void OnFormulaSelected(UpdateSelectedFormulaCmd selection)
    {
        if (selection.OldIndex is { } old)
            m_FormulaViewDict.GetValueOrDefault(old)?.SetSelected(false);
        if (m_FormulaViewDict.GetValueOrDefault(selection.FormulaIndex) is not { } row)
            return;

        row.SetSelected(true);
        // Falls back to 0 when the machine or the formula is gone.
        var plan = FindMachine()?.Formulas.ElementAtOrDefault(selection.FormulaIndex)?.PlanCount ?? 0;
        formulaAdjuster.Reset(plan, OnPlanCountTyped, max: int.MaxValue, min: 0);
        // A plan above LargestPlan is shown as the word for unlimited instead of its digits.
        if (plan > FormulaView.LargestPlan)
            formulaAdjuster.ShowAs(GlobalCfg.GetText("无限"));
    }

    private void OnPlanCountTyped(string text)
    {
        // Selecting a row writes its own plan into the field: that is no change to send.
        var index = Model.SelectedFormulaIndex;
        // Text that is no number, the word for unlimited included, gives null and sends nothing.
        // Typing "-5" asks for 0, and "3000000000" for 2147483647.
        if (ParsePlanCount(text) is { } count && count != FindMachine()?.Formulas.ElementAtOrDefault(index)?.PlanCount)
            SendFormulaChange(MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT, index, planCount: count);
    }

    /// <summary>Puts the formula on top with one more planned, and sends the colonist to work on it.</summary>
    private void Craft(int index, MachineFormula formula, bool isResearched)
    {
        if (!isResearched || RoomClient.FindBindEntity() is not { } colonist)
            return;

        // The colonist must be able to pay the inputs from their own backpack; if not, a tip tells
        // what is lacking and no request goes out.
        if (!ZoBackpack.TryCost(colonist.Backpack, formula.ExpectedInputTags ?? [], out _))
        {
            UIManager.instance.ShowTip(SiteLacks.PayerTip(colonist.Name, colonist.Backpack, formula.ExpectedInputTags ?? []));
            return;
        }

        // The swap must go first, because the plan change addresses row 0: the other way round, it
        // would alter the formula that was on top before. A plan of 3 is sent as 4.
        SendFormulaChange(MachineFormulaUpdateEvent.SWAP, index, 0);
        SendFormulaChange(MachineFormulaUpdateEvent.UDPATE_PLAN_COUNT, 0, planCount: OneMore(formula.PlanCount));
        formulaScroll.ScrollToTop();
        // The colonist is the only worker named, and the current selection is passed as the
        // target.
        CmdFactoryMgr.Instance.Execute(
            ZoCommandType.OPERATE_MACHINE,
            new CmdCtx(
                RoomClient.Actor, ClientNetBridge.ClientNetBridgeUuid, IsAuto: false, [colonist.uuid],
                [.. PlayModel.SelectedItems.Values]));
        // Leaves time for the server's answers. Selected at once, row 0 could still be the former
        // top formula and load that one's plan into the field.
        Tween.Delay(ReselectDelay, () => this.SendCommand(new UpdateSelectedFormulaCmd(0))).For(this);
    }
}
