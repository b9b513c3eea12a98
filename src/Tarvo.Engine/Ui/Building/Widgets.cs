namespace Tarvo.Engine.Ui;

/// <summary>
/// Builds UI trees in one expression. Every text given here is a caption key; a child may be any component of a UI
/// object, and null children are left out.
/// </summary>
public static partial class Widgets
{
    private const float NarrowestSheet = 360;
    private const float NarrowestFooterButton = 104;
    private const float CaptionColumn = 140;

    /// <summary>A new object with a node of the given kind, for controls of your own.</summary>
    public static T Make<T>(string name, params Component?[] children) where T : Node, new()
    {
        var node = new SceneObject(name).Add<T>();
        node.Add(children);
        return node;
    }

    /// <summary>Fills its parent and places children by their anchors: the root of a panel.</summary>
    public static Node Overlay(params Component?[] children) => Make<Node>(nameof(Overlay), children).Fill();

    /// <summary>Children on top of each other, centred unless pinned.</summary>
    public static Node Stack(params Component?[] children) => Make<Node>(nameof(Stack), children);

    public static Node Row(params Component?[] children) => Make<Node>(nameof(Row), children).Flowing(Flow.Row);

    public static Node Row(Gap gap, params Component?[] children) => Row(children).Spaced(gap);

    public static Node Column(params Component?[] children) =>
        Make<Node>(nameof(Column), children).Flowing(Flow.Column);

    public static Node Column(Gap gap, params Component?[] children) => Column(children).Spaced(gap);

    /// <summary>Lines of equally wide cells.</summary>
    public static Node Grid(int columns, params Component?[] children) =>
        Make<Node>(nameof(Grid), children).Flowing(Flow.Grid).Set(grid => grid.Columns = columns);

    /// <summary>Lines of as many children as fit.</summary>
    public static Node Wrap(params Component?[] children) => Grid(columns: 0, children);

    public static ScrollView Scroll(Component content) => Make<ScrollView>(nameof(Scroll), content);

    /// <summary>Scrolls sideways, and up and down too if asked.</summary>
    public static ScrollView ScrollAcross(Component content, bool andDown = false) =>
        Scroll(content).Set(view => (view.IsHorizontal, view.IsVertical) = (true, andDown));

    /// <summary>A padded column on a lighter ground, for a part of a sheet.</summary>
    public static Node Card(params Component?[] children) =>
        Column(children).Named(nameof(Card)).Tint(Theme.Card).Padded(Theme.CardPadding);

    /// <summary>A padded column that floats over the world.</summary>
    public static Node Plate(params Component?[] children) =>
        Card(children).Named(nameof(Plate)).Tint(Theme.Plate).Bordered().Shadowed();

    public static Sheet Sheet(string titleKey, params Component?[] children)
    {
        var close = IconButton(Symbol.Close).Quiet().Named(Ui.Sheet.CloseName);
        return Make<Sheet>(nameof(Sheet), [Row(Title(titleKey).Grow(), close).Named("Header"), .. children])
            .Flowing(Flow.Column).Spaced(Gap.Roomy).Padded(Theme.SheetPadding).MinSize(width: NarrowestSheet)
            .Tint(Theme.Sheet).Rounded(Theme.SheetRadius).Bordered().Shadowed()
            .Set(sheet => sheet.Margin = Theme.ScreenMargin);
    }

    /// <summary>The last row of a sheet: buttons to the right, and a leading label taking the rest.</summary>
    public static Node Footer(params Component?[] children)
    {
        foreach (var button in children.Select(child => child?.Owner.Get<Button>()))
            button?.MinSize(NarrowestFooterButton, Theme.ControlHeight);
        children.FirstOrDefault()?.Owner.Get<Label>()?.Grow();
        return Row(children).Named(nameof(Footer)).Justified(Align.End).Padded(new Insets(0, (float)Gap.Tight, 0, 0));
    }

    /// <summary>A line of a form: a caption, and a control that takes the rest.</summary>
    public static Node Field(string captionKey, Component control) =>
        Row(Gap.Roomy, Label(captionKey).Tint(Theme.MutedText).Width(CaptionColumn), control.Grow())
            .Named(nameof(Field));

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Node Spacer() => Make<Node>(nameof(Spacer)).Grow();

    public static Node Divider() => Box(Theme.Line).Named(nameof(Divider)).Height(1);

    /// <summary>A plain coloured rectangle with square corners.</summary>
    public static Node Box(Color color) => Make<Node>(nameof(Box)).Tint(color).Rounded(0);
}
