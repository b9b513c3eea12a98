using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>The note that appears by a node once the pointer has rested on it.</summary>
internal sealed class Tooltip
{
    private const float RestSeconds = 0.35f;
    private const float WidestText = 320;
    private const float Distance = 6;

    private static readonly Vector2 Padding = new(10, 6);

    private Node? subject;
    private float since;
    private FittedText? fitted;

    public string? Text => Stage.Time - since >= RestSeconds && subject.IsAlive() ? subject.TooltipText : null;

    public void Follow(IReadOnlyList<Node> hovered)
    {
        var now = hovered.Count == 0 || Input.IsHeld(PointerButton.Left)
            ? null
            : hovered.Concat(Inside(hovered[0])).FirstOrDefault(node => !string.IsNullOrEmpty(node.TooltipText));
        if (now != subject)
            (subject, since) = (now, Stage.Time);
    }

    /// <summary>In screen pixels from the bottom left.</summary>
    public UiRect? ScreenRect
    {
        get
        {
            if (Placed() is not var (_, corner, size))
                return null;

            var bottomLeft = UiSystem.Flip((corner + size with { X = 0 }) * Screen.UiScale);
            return new UiRect(bottomLeft, bottomLeft + size * Screen.UiScale);
        }
    }

    public void Draw(Painter painter)
    {
        if (Placed() is not var (block, corner, size))
            return;

        var box = SKRect.Create(size.X, size.Y);
        painter.Enter(Matrix3x2.CreateScale(Screen.UiScale) with { Translation = corner * Screen.UiScale }, 1);
        painter.Shadow(box, Theme.Radius);
        painter.Box(box, Theme.Radius, Theme.Well);
        painter.Outline(box, Theme.Radius, Theme.Control, 1);
        block.Draw(painter, Padding, Theme.Text);
    }

    /// <summary>The text, and the top left corner and size of its box in UI units from the top left.</summary>
    private (TextBlock Block, Vector2 Corner, Vector2 Size)? Placed()
    {
        if (subject is null || Text is not { Length: > 0 } text)
            return null;

        var block = FittedText.Reuse(ref fitted, new TextLook(text, Theme.SmallText))
            .Within(TextBlock.Unlimited with { X = WidestText });
        var size = block.Size + 2 * Padding;
        var corner = subject.HintBeside
            ? Beside(subject.ScreenRect, Holder(subject).ScreenRect, size)
            : Corner(subject.ScreenRect, size);
        return (block, corner, size);
    }

    /// <summary>Labels let the pointer through, yet one that is cut short has its whole text to tell.</summary>
    private static IEnumerable<Node> Inside(Node hit) =>
        hit.ShownChildren
            .Where(child => child.IsRunning && child.Contains(Input.PointerPosition))
            .SelectMany(child => Inside(child).Prepend(child));

    /// <summary>The panel of a ground of its own that holds the node, or the node itself when it stands on none.</summary>
    private static Node Holder(Node node)
    {
        for (var above = node.ParentNode; above is not null; above = above.ParentNode)
        {
            if (above.Background.A > 0)
                return above;
        }

        return node;
    }

    /// <summary>
    /// Level with the node, to the right of the panel that holds it where there is room, else to its left, so that it
    /// covers neither the node's neighbours nor the panel's edge; always on the screen.
    /// </summary>
    private static Vector2 Beside(UiRect node, UiRect holder, Vector2 size)
    {
        var topLeft = UiSystem.Flip(new Vector2(holder.Min.X, node.Max.Y)) / Screen.UiScale;
        var (width, height) = (holder.Size.X / Screen.UiScale, node.Size.Y / Screen.UiScale);
        var screen = Screen.Size / Screen.UiScale;
        var right = topLeft.X + width + Distance;
        var x = right + size.X <= screen.X - Distance ? right : topLeft.X - Distance - size.X;
        var y = topLeft.Y + (height - size.Y) / 2;
        var farthest = screen - size - new Vector2(Distance);
        return Vector2.Max(new Vector2(Distance), Vector2.Min(new Vector2(x, y), farthest));
    }

    /// <summary>Above the node where there is room, else below it, and always on the screen.</summary>
    private static Vector2 Corner(UiRect node, Vector2 size)
    {
        var top = UiSystem.Flip(new Vector2(node.Center.X, node.Max.Y)) / Screen.UiScale;
        var above = top.Y - Distance - size.Y;
        var y = above >= Distance ? above : top.Y + node.Size.Y / Screen.UiScale + Distance;
        var farthest = Screen.Size / Screen.UiScale - size - new Vector2(Distance);
        return Vector2.Max(new Vector2(Distance), Vector2.Min(new Vector2(top.X - size.X / 2, y), farthest));
    }
}
