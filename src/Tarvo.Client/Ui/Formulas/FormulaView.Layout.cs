namespace ZoClient.UI.SharedComp;

public sealed partial class FormulaView
{
    private const float CountWidth = 72;
    private const float BarHeight = 4;

    public Label planCount = null!;
    public I18NText remainText = null!;
    public Button disableBtn = null!;
    public Button upBtn = null!;
    public Button downBtn = null!;
    public Button remainBtn = null!;
    public ZoButton craftBtn = null!;

    /// <summary>The filled part of the bar under the row.</summary>
    public Node progressBar = null!;
    public Node lockMask = null!;

    /// <summary>Says, in the row's own line, what the mask means; over the pictures it would hide their counts.</summary>
    private Node lockBadge = null!;
    public Node bgImg = null!;

    private Node listRoot = null!;
    private SceneObject formulaSubIconObj = null!;

    /// <param name="byHand">Whether the row has the craft button in place of a machine's plan controls.</param>
    public static FormulaView Create(bool byHand = false) => Widget<FormulaView>(view =>
    {
        view.formulaSubIconObj = RowTemplate(FormulaSubIcon.Create);
        return view.bgImg = Tile(
            Row(
                ScrollAcross(view.listRoot = Row(Gap.Tight)).Grow(),
                view.lockBadge = LockBadge().Hidden(),
                view.craftBtn = PrimaryButton("制作").Set(button => button.IsShown = byHand).As<ZoButton>()),
            PlanControls(view).Set(controls => controls.IsShown = !byHand),
            // A craft by hand shows its progress over the member who makes it, so its row has no bar to leave empty.
            Bar(value: 0).Height(BarHeight).Set(bar => (view.progressBar, bar.IsShown) = (bar.Filling, !byHand)).IgnorePointer(),
            view.lockMask = LockCover(withBadge: false).Hidden());
    });

    private static Node PlanControls(FormulaView view) =>
        Row(Gap.Tight,
            view.remainBtn = Button().Small().Set(button => view.remainText = button.Label.As<I18NText>()),
            view.downBtn = IconButton(Symbol.Minus, "减少").Small(),
            view.planCount = Label().Bold().OneLine().Centered().Width(CountWidth),
            view.upBtn = IconButton(Symbol.Plus, "增加").Small(),
            Spacer(),
            view.disableBtn = Button("停用").Small());
}
