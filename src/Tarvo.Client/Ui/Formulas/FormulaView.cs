/*
 * Fills a formula row from a MachineFormula: Refresh writes the plan count and the mode, and
 * RefreshFormula lays out inputs, an equals sign and outputs as FormulaSubIcon terms through the
 * dynamic list. The pictures are redrawn only when the formula differs enough from the last one
 * shown. An owner gives the buttons their actions through SetBtn.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>A row that shows one formula as a sum of pictures, with the buttons that its owner wires.</summary>
public sealed partial class FormulaView : AbsDynamicListView<FormulaSubIconData>, IHasProgressBar
{
    /// <summary>A plan of more than this counts as endless.</summary>
    public const int LargestPlan = int.MaxValue / 2;

    public Action? OnClick;

    private readonly Dictionary<Button, Action?> buttonActions = [];
    private MachineFormula? m_LastFormula;

    public bool IsResearched => !lockMask.IsShown;

    public void Refresh(MachineFormula formula)
    {
        planCount.Text = formula.PlanCount > LargestPlan ? GlobalCfg.GetText("无限") : $"{formula.PlanCount}";
        remainText.LoadText(formula.IsRemain ? "维持" : "执行");
        // Without a last formula the comparison gives null, which is not true, so the first call
        // draws the pictures.
        if (m_LastFormula?.IsInputOutputSimilar(formula) != true)
            RefreshFormula(formula);
        m_LastFormula = formula;
    }

    public void RefreshFormula(MachineFormula formula)
    {
        var inputs = Sum(formula.ExpectedInputTags?.Select(input => (input.Key, input.Value)) ?? []);
        var outputs = Sum(formula.ExpectedOutputTags.Select(
            output => (output.ItemName, output.ItemCount * formula.OutputFactor)));
        // Two inputs and one output give five terms, A + B = C; without outputs the equals sign
        // goes too.
        this.RefreshDynamicList(outputs.Count == 0 ? inputs : [.. inputs, Sign(FormulaSubIcon.EqualIconId), .. outputs]);
    }

    public void SetResearched(bool isResearched) => lockMask.IsShown = lockBadge.IsShown = !isResearched;

    public void SetSelected(bool isSelected) => bgImg.IsSelected = isSelected;

    /// <summary>Gives one of the row's buttons an action in place of the one it had.</summary>
    public void SetBtn(Button button, Action? action)
    {
        // A button is subscribed once and its action is looked up at the click, so a new action
        // replaces the old one instead of running beside it, and null makes the click do nothing.
        if (!buttonActions.ContainsKey(button))
            button.Clicked += _ => buttonActions[button]?.Invoke();
        buttonActions[button] = action;
    }

    public Node GetBar() => progressBar;

    public override SceneObject GetListRoot() => listRoot.Owner;

    public override SceneObject GetListItemObj() => formulaSubIconObj;

    protected override void Created() => bgImg.Clicked += _ => OnClick?.Invoke();

    private static FormulaSubIconData Sign(int iconId) => new(null, 0, iconId);

    /// <summary>
    /// Puts a plus before each item, then drops the first: two items give item, plus, item, and
    /// none give an empty list.
    /// </summary>
    private static List<FormulaSubIconData> Sum(IEnumerable<(string Name, float Count)> items) =>
    [
        .. items.SelectMany(item => new FormulaSubIconData[]
        {
            Sign(FormulaSubIcon.AddIconId), new(item.Name, item.Count, FormulaSubIcon.StackIconId),
        }).Skip(1),
    ];
}
