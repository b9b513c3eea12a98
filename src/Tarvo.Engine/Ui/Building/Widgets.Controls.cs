/*
 * Builds the ready-styled controls of the UI. Each factory makes an object with its main
 * component, sets it up through chained modifiers and returns the component, so a caller can go on
 * chaining. A later modifier overwrites an earlier one, which is how the variants change what they
 * build on and how callers replace a default. The buttons with an icon or a caption share
 * ButtonOf, and the text widgets start from Label.
 */
using SkiaSharp;

namespace Tarvo.Engine.Ui;

public static partial class Widgets
{
    private const float SymbolSize = 20;
    private const float IconButtonSize = 44;
    /// <summary>
    /// Leaves (44 - 30) / 2 = 7 to the left and right of the picture, as ButtonOf centres its row.
    /// </summary>
    private const float IconButtonPicture = 30;
    private const float BarHeight = 20;
    /// <summary>
    /// Shared by the bar and its filling, so that their corners match.
    /// </summary>
    private const float BarRadius = 5;

    private static readonly Insets ButtonPadding = new(16, 4);
    private static readonly Insets FieldPadding = new(12, 0);
    private static readonly Insets BadgePadding = new(8, 1);

    /// <summary>
    /// The argument is a caption key; to show literal text, chain Saying.
    /// </summary>
    public static Label Label(string key = "") => Make<Label>(nameof(Label)).Set(label => label.Key = key);

    /// <summary>Small, grey text.</summary>
    public static Label Note(string key = "") => Label(key).FontSize(Theme.SmallText).Tint(Theme.MutedText);

    public static Label Heading(string key = "") => Label(key).FontSize(Theme.HeadingText).Bold().OneLine();

    /// <summary>
    /// The second FontSize replaces the heading's, while bold and one line stay.
    /// </summary>
    public static Label Title(string key = "") => Heading(key).FontSize(Theme.TitleText);

    public static Label Banner(string key = "") => Heading(key).FontSize(Theme.BannerText).Centered();

    /// <summary>A short text on a pill: a count, a state.</summary>
    public static Node Badge(Label label, Color? color = null) =>
        Row(label.FontSize(Theme.SmallText).OneLine()).Named(nameof(Badge)).Padded(BadgePadding)
            .Tint(color ?? Theme.Well).Rounded().AlignSelf(Align.Center).IgnorePointer();

    public static Image Icon(Picture? picture = null, float size = Theme.IconSize) => Image(picture).Size(size);

    public static SymbolIcon Icon(Symbol symbol, float size = SymbolSize) =>
        Make<SymbolIcon>(nameof(Icon)).Size(size).Set(icon => icon.Symbol = symbol);

    /// <summary>An image with no size of its own: give it one, or let it fill or grow.</summary>
    public static Image Image(Picture? picture = null) =>
        Make<Image>(nameof(Image)).Set(image => image.Picture = picture);

    public static ModelFrame ModelFrame(SceneObject? model = null) =>
        Make<ModelFrame>(nameof(ModelFrame)).Set(frame => frame.Show(model));

    public static Sketch Sketch(Action<SKCanvas, Vector2>? paint = null) =>
        Make<Sketch>(nameof(Sketch)).Set(sketch => sketch.Paint = paint);

    /// <summary>
    /// Without an icon the first child is null. Padding is added here and not in ButtonOf, so that
    /// icon buttons do not get it.
    /// </summary>
    public static Button Button(string key = "", Picture? icon = null) =>
        ButtonOf(icon is null ? null : Icon(icon), Label(key).OneLine().Centered()).Padded(ButtonPadding);

    /// <summary>The one main action of a screen.</summary>
    public static Button PrimaryButton(string key = "", Picture? icon = null) => Button(key, icon).Loud(Theme.Accent);

    /// <summary>Gives a button the look of the screen's main action, or takes it back.</summary>
    public static Button ShowAsMain(this Button button, bool isMain)
    {
        // Both states set text color, weight and ground, so the look can be switched back and
        // forth. Taking it back gives Theme.Control, the ground from ButtonOf, and not a tint set
        // by hand before.
        button.Label.Tint(isMain ? Theme.TextOnAccent : Theme.Text).IsBold = isMain;
        return button.Tint(isMain ? Theme.Accent : Theme.Control);
    }

    public static Button DangerButton(string key = "", Picture? icon = null) => Button(key, icon).Loud(Theme.Danger);

    /// <summary>A square button that shows its name on hover.</summary>
    public static Button IconButton(Picture? icon, string hintKey) =>
        ButtonOf(Icon(icon, IconButtonPicture)).Size(IconButtonSize).Hint(hintKey);

    /// <summary>
    /// Size sets both sides and zeroes the minimum that ButtonOf gave, so the button is square at
    /// the control height.
    /// </summary>
    public static Button IconButton(Symbol symbol, string? hintKey = null) =>
        ButtonOf(Icon(symbol)).Size(Theme.ControlHeight).Hint(hintKey);

    /// <summary>A clickable column of anything: a list row, a slot, a portrait.</summary>
    public static Button Tile(params Component?[] children) =>
        Make<Button>(nameof(Tile), children).Flowing(Flow.Column).Spaced(Gap.Tight).Justified(Align.Center)
            .Padded((float)Gap.Normal).Tint(Theme.Tile);

    /// <summary>
    /// The padding of the track's width plus a gap keeps the label clear of the track. The type is
    /// written Ui.Toggle because plain Toggle means this method here.
    /// </summary>
    public static Toggle Toggle(string key = "", bool isOn = false) =>
        Make<Toggle>(nameof(Toggle), Label(key)).Flowing(Flow.Row).MinSize(height: Theme.SmallControlHeight)
            .Padded(new Insets(Ui.Toggle.TrackWidth + (float)Gap.Normal, 0, 0, 0)).Set(toggle => toggle.IsOn = isOn);

    /// <summary>
    /// The field has a fixed height, unlike buttons, which have only a minimum.
    /// </summary>
    public static TextField TextField(string placeholderKey = "") =>
        Make<TextField>(nameof(TextField)).Height(Theme.ControlHeight).Padded(FieldPadding)
            .Tint(Theme.Well).Bordered(Theme.Control).Set(field => field.PlaceholderKey = placeholderKey);

    public static TextField PasswordField(string placeholderKey = "") =>
        TextField(placeholderKey).Set(field => field.IsPassword = true);

    /// <summary>
    /// The filling and the label both use Fill, so they lie over the same area outside any flow
    /// instead of side by side. The value is set last, when both children have been made.
    /// </summary>
    public static Bar Bar(Color? color = null, float value = 1) =>
        Make<Bar>(
                nameof(Bar),
                Box(color ?? Theme.Selection).Named("Filling").Rounded(BarRadius).Fill(),
                Label().FontSize(Theme.SmallText).Bold().OneLine().Centered().Outlined().Fill())
            .Height(BarHeight).Rounded(BarRadius).Tint(Theme.Well).Bordered().Set(bar => bar.Value = value);

    /// <summary>Takes drags over the whole of its parent and leaves taps and the wheel to the world.</summary>
    public static Node WorldArea() =>
        Overlay().Named(nameof(WorldArea)).Set(area => area.PointerMode = PointerMode.SeeThrough);

    /// <summary>
    /// Sets a minimum height and no width, so Small or Size can still change the measures later in
    /// the chain.
    /// </summary>
    private static Button ButtonOf(params Component?[] children) =>
        Make<Button>(nameof(Button), children).Flowing(Flow.Row).Justified(Align.Center)
            .MinSize(height: Theme.ControlHeight).Tint(Theme.Control);

    /// <summary>
    /// Expects a button with a label. It runs after ButtonOf, so its color replaces Theme.Control,
    /// and the label changes too, to stand out on the new ground.
    /// </summary>
    private static Button Loud(this Button button, Color color)
    {
        button.Label.Tint(Theme.TextOnAccent).Bold();
        return button.Tint(color);
    }
}
