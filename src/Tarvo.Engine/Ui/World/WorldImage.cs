using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>A tinted picture on a world canvas or, with no picture, a plain box such as the layer of a bar.</summary>
public sealed class WorldImage : WorldElement
{
    private const float BoxRadius = 3;

    public Picture? Picture { get; set; }

    /// <summary>In world units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void Draw(Painter painter, Vector2 scale)
    {
        var size = Size * scale;
        var corner = CornerFor(size);
        var box = SKRect.Create(corner.X, corner.Y, size.X, size.Y);
        if (Picture is { } picture)
            painter.Picture(picture, box, Color);
        else
            painter.Box(box, BoxRadius, Color);
    }
}
