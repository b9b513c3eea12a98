/*
 * Builds the panel's widget tree and keeps the nodes that the rest of the class fills. Create
 * assigns the fields while the tree expression is evaluated, so a panel made another way would
 * lack them. It also prepares two row templates, which RefreshCells and RefreshFormulas
 * instantiate, and the two icons that SetUpCell gives to cells. MachineRow adds a name label to
 * the common formula row, and ShowProductName later finds it again by its node name.
 */
using SkiaSharp;

namespace ZoClient.UI.Panels;

public sealed partial class MachinePanel
{
    /// <summary>
    /// The two columns take 980 units before the gap. TogglePage puts a page beside the panel only
    /// if half of the remaining width is at least 320, so the screen needs more than 1620; wider
    /// columns raise that.
    /// </summary>
    private const float FormulaWidth = 560;
    private const float PackWidth = 420;
    private const float PanelHeight = 540;
    private const int QuickIconPixels = 36;
    private const float ProductNameWidth = 110;

    /// <summary>Room for the largest plan's ten digits, and for the word of an endless one.</summary>
    private const float PlanFieldWidth = 120;
    /// <summary>
    /// Shared by MachineRow, which names the label, and ShowProductName, which searches for it; a
    /// label under another name would stay blank without an error.
    /// </summary>
    private const string ProductName = "ProductName";

    private SceneObject itemStackViewObj = null!;
    private SceneObject formulaViewObj = null!;
    private Node inputRoot = null!;
    private Node outputRoot = null!;
    private Node formulaRoot = null!;
    private ScrollView formulaScroll = null!;
    private CountAdjuster countAdjuster = null!;
    private CountAdjuster formulaAdjuster = null!;
    private Picture addIcon = null!;
    private Picture getIcon = null!;
    private Label operatorCount = null!;
    private Label weightCount = null!;
    /// <summary>
    /// What GetBar falls back on when there is no machine or no live row for the running formula.
    /// </summary>
    private Node progressBar = null!;

    /// <summary>The panel for the place item that is the only selection when it starts.</summary>
    public static MachinePanel Create() => Widget<MachinePanel>(panel =>
    {
        // Templates must exist before the first refresh, which copies one for each stack or
        // formula that has no cell or row yet.
        panel.itemStackViewObj = RowTemplate(ItemStackView.Create);
        panel.formulaViewObj = RowTemplate(MachineRow);
        (panel.addIcon, panel.getIcon) = (QuickIcon(isPut: true), QuickIcon(isPut: false));
        return Row(Gap.Wide,
                Card(
                    Heading("配方表"),
                    panel.formulaScroll = Scroll(panel.formulaRoot = Column(Gap.Tight).WhenEmpty("空")),
                    Row(Note("计划数量").Grow(), panel.formulaAdjuster = CountAdjuster.Create(PlanFieldWidth)),
                    Bar(Theme.Accent, 0).Height(6).Set(bar => panel.progressBar = bar.Filling)).Width(FormulaWidth),
                Column(
                    Card(
                        Row(Heading("原料").Grow(), Note("操作者"), panel.operatorCount = Label().Bold().OneLine()),
                        Scroll(panel.inputRoot = Wrap().WhenEmpty("空"))).Grow(),
                    Card(
                        Row(Heading("产出").Grow(), Note("重量"), panel.weightCount = Label().Bold().OneLine()),
                        Scroll(panel.outputRoot = Wrap().WhenEmpty("空")),
                        Note("取出数量"),
                        panel.countAdjuster = CountAdjuster.Create()).Grow()).Width(PackWidth))
            .Height(PanelHeight);
    });

    /// <summary>
    /// A formula row named by what it makes, with the craft button, whose two arrows move the formula up and down
    /// the list.
    /// </summary>
    private static FormulaView MachineRow()
    {
        var row = FormulaView.Create();
        var name = Label().Bold().Width(ProductNameWidth).Named(ProductName);
        // Placed next to the scroll view, not inside it, so the name stays put while the list
        // scrolls. The list root must lie within a ScrollView, or this line throws.
        name.Owner.SetParent(row.GetListRoot().GetInParents<ScrollView>()!.Owner.Parent);
        // Comes after SetParent, since the index counts among the children of the new parent.
        name.Owner.SiblingIndex = 0;
        // ShowProductName writes through this component and does nothing when it is missing.
        name.As<I18NText>();
        row.craftBtn.Node().IsShown = true;
        Arrow(row.upBtn, Symbol.Up, "上移");
        Arrow(row.downBtn, Symbol.Down, "下移");
        return row;
    }

    /// <summary>
    /// The first output names the row; a formula without outputs gets an empty name.
    /// </summary>
    private static void ShowProductName(FormulaView row, MachineFormula formula) =>
        row.Owner.Find(ProductName)?.Get<I18NText>()?.LoadText(formula.ExpectedOutputTags.FirstOrDefault()?.ItemName ?? "");

    private static void Arrow(Button button, Symbol symbol, string hintKey)
    {
        // Inactive children are searched too. A button without an icon is passed over and still
        // gets its hint.
        button.Owner.GetInChildren<SymbolIcon>(includeInactive: true)?.Symbol = symbol;
        button.Hint(hintKey);
    }

    /// <summary>A plus for putting in, an arrow out of the box for taking.</summary>
    private static Picture QuickIcon(bool isPut) => Picture.Painted(QuickIconPixels, QuickIconPixels, canvas =>
    {
        using var pen = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            StrokeWidth = 5,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Mid is 18 and Reach 11.52, so strokes run from 6.48 to 29.52. The round caps add 2.5 at
        // each end, which still fits in the 36 pixels.
        const float Mid = QuickIconPixels / 2f, Reach = QuickIconPixels * 0.32f;
        if (isPut)
        {
            canvas.DrawLine(Mid - Reach, Mid, Mid + Reach, Mid, pen);
            canvas.DrawLine(Mid, Mid - Reach, Mid, Mid + Reach, pen);
            return;
        }

        // The canvas counts y downwards, so Mid + Reach is the lower end and the arrow points
        // down.
        canvas.DrawLine(Mid, Mid - Reach, Mid, Mid + Reach, pen);
        // The head's two strokes start about 8 to each side of the shaft, at a height of 21.46,
        // and meet at its tip at 29.52.
        canvas.DrawLine(Mid - Reach * 0.7f, Mid + Reach * 0.3f, Mid, Mid + Reach, pen);
        canvas.DrawLine(Mid + Reach * 0.7f, Mid + Reach * 0.3f, Mid, Mid + Reach, pen);
    });
}
