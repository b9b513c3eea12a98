using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>A window onto its one child, moved by the wheel, by a drag or by its bars.</summary>
public class ScrollView : Node
{
    private const float WheelStep = 64;

    /// <summary>The strip kept free for a bar while there is something to scroll.</summary>
    private const float Gutter = 12;
    private const float BarThickness = 6;
    private const float ShortestThumb = 28;
    private const float RestingThumbAlpha = 0.45f;

    /// <summary>Content that overshoots by less than this is not worth a bar.</summary>
    private const float LeastOvershoot = 0.5f;

    [NotCopied] private Vector2 viewport;

    /// <summary>How far the content moves for each unit that the current drag moves.</summary>
    [NotCopied] private Vector2 dragRate;

    public ScrollView() => Clips = true;

    public bool IsVertical { get; set; } = true;

    public bool IsHorizontal { get; set; }

    /// <summary>Leaves out the lines of text that its edges would cut through, for running text.</summary>
    public bool ShowsWholeLinesOnly { get; set; }

    public Node Content => Owner.Children[0].Require<Node>();

    /// <summary>How far the view has moved right and down from the content's top left corner.</summary>
    [field: NotCopied]
    public Vector2 Offset { get; set; }

    /// <summary>The largest offset, as of the last layout.</summary>
    [field: NotCopied]
    public Vector2 Range { get; private set; }

    internal override bool Scrolls => IsVertical;

    internal override bool TakesWheel => Range != Vector2.Zero || base.TakesWheel;

    internal override bool TakesDrags => Range != Vector2.Zero || base.TakesDrags;

    public void ScrollToTop() => Offset = Vector2.Zero;

    /// <summary>Goes to the end as the next layout finds it, so rows added in this frame count.</summary>
    public void ScrollToBottom() => Offset = Offset with { Y = float.MaxValue };

    /// <summary>Scrolls just far enough to bring a node inside the content into view.</summary>
    public void Reveal(Node inner)
    {
        LayOutNow();
        var rect = inner.ScreenRect;
        var topLeft = FromScreen(new Vector2(rect.Min.X, rect.Max.Y)) - Padding.TopLeft;
        var bottomRight = FromScreen(new Vector2(rect.Max.X, rect.Min.Y)) - Padding.TopLeft;
        MoveBy(Vector2.Min(topLeft, Vector2.Max(Vector2.Zero, bottomRight - viewport)));
        LayOutNow();
    }

    internal override float ContentWidth() => Content.WantedWidth() + (IsVertical ? Gutter : 0);

    internal override float ContentHeight(float width) =>
        IsHorizontal && Content.WantedWidth() > width
            ? Content.WantedHeight(Content.WantedWidth()) + Gutter
            : Content.WantedHeight(width);

    internal override void PlaceContent(Vector2 origin, Vector2 room)
    {
        // Starting from the last frame's bars spares measuring all text at two widths in every frame.
        var size = Fit(room, barsFor: Range);
        var range = Overshoot(size);
        if (range.X > 0 != Range.X > 0 || range.Y > 0 != Range.Y > 0)
            size = Fit(room, barsFor: range);

        Range = Overshoot(size);
        MoveBy(Vector2.Zero);
        Content.Place(origin - Offset, size);
    }

    internal override void Answer(PointerAction action, PointerEvent happened)
    {
        if (action == PointerAction.Wheel)
            MoveBy((Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * -happened.Wheel * WheelStep);
        else if (action == PointerAction.DragBegin)
            dragRate = DragRateAt(FromScreen(happened.PressPosition));
        else if (action == PointerAction.Drag)
            MoveBy((FromScreen(happened.Position) - FromScreen(happened.Position - happened.Delta)) * dragRate);
    }

    internal override void DrawAbove(Painter painter)
    {
        var color = Theme.MutedText.WithAlpha(IsHovered ? 1 : RestingThumbAlpha);
        var thumb = ThumbSize();
        var at = (Size - thumb) * Offset / Vector2.Max(Range, Vector2.One);
        if (Range.Y > 0)
            painter.Box(SKRect.Create(Size.X - BarThickness, at.Y, BarThickness, thumb.Y), BarThickness, color);
        if (Range.X > 0)
            painter.Box(SKRect.Create(at.X, Size.Y - BarThickness, thumb.X, BarThickness), BarThickness, color);
        base.DrawAbove(painter);
    }

    private Vector2 Fit(Vector2 room, Vector2 barsFor)
    {
        viewport = room - new Vector2(barsFor.Y > 0 ? Gutter : 0, barsFor.X > 0 ? Gutter : 0);
        var width = IsHorizontal ? MathF.Max(Content.WantedWidth(), viewport.X) : viewport.X;
        var height = IsVertical ? Content.WantedHeight(width) : viewport.Y;
        return new Vector2(width, Content.IsContainer ? MathF.Max(height, viewport.Y) : height);
    }

    private Vector2 Overshoot(Vector2 content)
    {
        var over = content - viewport;
        return new Vector2(over.X > LeastOvershoot ? over.X : 0, over.Y > LeastOvershoot ? over.Y : 0);
    }

    private Vector2 ThumbSize() =>
        Vector2.Max(new Vector2(ShortestThumb), Size * viewport / Vector2.Max(viewport + Range, Vector2.One));

    private Vector2 DragRateAt(Vector2 point)
    {
        var byThumb = Range / Vector2.Max(Size - ThumbSize(), Vector2.One);
        if (Range.Y > 0 && point.X >= Size.X - Gutter)
            return byThumb * Vector2.UnitY;
        return Range.X > 0 && point.Y >= Size.Y - Gutter ? byThumb * Vector2.UnitX : -Vector2.One;
    }

    private void MoveBy(Vector2 distance) => Offset = Vector2.Clamp(Offset + distance, Vector2.Zero, Range);
}
