/*
 * Paints one white hexagon, shared by the buttons and tinted per button, and filters the node's
 * clicks by their distance from the middle. Pressing raises the tint to full opacity and releasing
 * restores it, even where the click itself is then ignored.
 */
using SkiaSharp;

namespace ZoClient.UI;

/// <summary>A hexagonal button that counts only the clicks inside its inner circle.</summary>
public sealed class HexaButton : Component
{
    private const float RestingAlpha = 0.8f;
    private const int PictureSize = 128;
    private const int Corners = 6;

    private static readonly Lazy<Picture> Hexagon = new(() => Picture.Painted(PictureSize, PictureSize, PaintHexagon));

    /// <summary>The accepted distance from the middle, in halves of the button's size.</summary>
    public double radius = Math.Sqrt(3) / 2;
    public Action? OnClick;
    public Image bgImg = null!;
    public Label label = null!;

    public static HexaButton Create() => Widget<HexaButton>(button => Stack(
        button.bgImg = Image(Hexagon.Value).Tint(Theme.Control.WithAlpha(RestingAlpha)).Fill(),
        button.label = Label().FontSize(Theme.SmallText).Bold().OneLine().Centered().Outlined().Fill()));

    protected override void Created()
    {
        var node = this.Node();
        node.Pressed += _ => bgImg.Color = bgImg.Color.WithAlpha(1);
        node.Released += _ => bgImg.Color = bgImg.Color.WithAlpha(RestingAlpha);
        node.Clicked += click =>
        {
            // Dividing by half the size makes the middle 0 and the edge of the box 1. On a 100 by
            // 100 button, a click 45 right and 0 up gives 0.9, beyond the default 0.866, and is
            // dropped.
            if ((node.ScreenToLocal(click.Position) / (node.Size / 2)).Length() <= radius)
                OnClick?.Invoke();
        };
    }

    private static void PaintHexagon(SKCanvas canvas)
    {
        const float Half = PictureSize / 2f;
        // Sine goes to x, so corners point up and down: corner 0 is (64, 128), corner 1 about
        // (119.4, 96).
        var corners = Enumerable.Range(0, Corners)
            .Select(corner => MathF.SinCos(corner * MathF.Tau / Corners))
            .Select(turn => new SKPoint(Half + Half * turn.Sin, Half + Half * turn.Cos));
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. corners], close: true);
        using var path = outline.Detach();
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, white);
    }
}
