using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>A picture, tinted by the node's colour. Without a picture it draws nothing.</summary>
public class Image : Node
{
    public Image() => (Color, Radius) = (Color.White, 0);

    public Picture? Picture { get; set; }

    /// <summary>Off, the picture is stretched over the whole rectangle.</summary>
    public bool KeepsAspect { get; set; } = true;

    internal override bool IsContainer => false;

    internal override Color Background => Color.Clear;

    internal override void DrawBelow(Painter painter)
    {
        if (Picture is not { } picture)
            return;

        var size = new Vector2(picture.Width, picture.Height);
        size = KeepsAspect ? size * MathF.Min(Size.X / size.X, Size.Y / size.Y) : Size;
        var at = (Size - size) / 2;
        painter.Picture(picture, SKRect.Create(at.X, at.Y, size.X, size.Y), Color, Radius);
    }
}
