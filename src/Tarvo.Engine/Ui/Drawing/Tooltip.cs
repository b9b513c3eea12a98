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

    /// <summary>Where the tip went, and for what: the place is looked for once while these stay.</summary>
    private (Node Subject, string Text, UiRect Rect, Vector2 Corner)? placed;

    /// <summary>Set while the screen is gone through to find that place, which draws no tooltip.</summary>
    private bool isPlacing;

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
        if (isPlacing || subject is null || Text is not { Length: > 0 } text)
            return null;

        var block = FittedText.Reuse(ref fitted, new TextLook(text, Theme.SmallText))
            .Within(TextBlock.Unlimited with { X = WidestText });
        var size = block.Size + 2 * Padding;
        var rect = subject.ScreenRect;
        if (placed is not var (placedFor, placedText, placedRect, corner)
            || placedFor != subject || placedText != text || placedRect != rect)
        {
            corner = ClearOfText(subject, size);
            placed = (subject, text, rect, corner);
        }

        return (block, corner, size);
    }

    /// <summary>
    /// The first of the places by the node where the tip hides least of the text that can be read: where it usually
    /// goes, below, above, to the right and to the left of the node, then beside each panel that holds it, from the
    /// innermost out. What the control that holds the node shows itself does not count, since the tip tells of it.
    /// </summary>
    private Vector2 ClearOfText(Node node, Vector2 size)
    {
        var usual = node.HintBeside ? Beside(node.ScreenRect, Holder(node).ScreenRect, size) : Corner(node.ScreenRect, size);
        List<SKRect> texts;
        isPlacing = true;
        try
        {
            texts = UiSystem.ReadableTextBoxes(apart: OwnControl(node));
        }
        finally
        {
            isPlacing = false;
        }

        var pixels = Screen.UiScale;
        float Hidden(Vector2 corner)
        {
            var box = SKRect.Create(corner.X * pixels, corner.Y * pixels, size.X * pixels, size.Y * pixels);
            return texts.Sum(text => SKRect.Intersect(text, box) is { IsEmpty: false } part ? part.Width * part.Height : 0);
        }

        var places = Around(node.ScreenRect, node.ScreenRect, size)
            .Concat(Holders(node).SelectMany(holder => Around(node.ScreenRect, holder.ScreenRect, size).Skip(2)))
            .Prepend(usual);
        return places.MinBy(Hidden);
    }

    /// <summary>The control that the node is part of: the first that takes presses from the node up, or the node.</summary>
    private static Node OwnControl(Node node)
    {
        for (var above = node; above is not null; above = above.ParentNode)
        {
            if (above.TakesPresses)
                return above;
        }

        return node;
    }

    /// <summary>The panels of a ground of their own that hold the node, from the innermost out.</summary>
    private static IEnumerable<Node> Holders(Node node)
    {
        for (var above = node.ParentNode; above is not null; above = above.ParentNode)
        {
            if (above.Background.A > 0)
                yield return above;
        }
    }

    /// <summary>
    /// Below and above the node, then right of and left of the box around it level with the node, each kept on the
    /// screen.
    /// </summary>
    private static IEnumerable<Vector2> Around(UiRect node, UiRect box, Vector2 size)
    {
        var topLeft = UiSystem.Flip(new Vector2(node.Min.X, node.Max.Y)) / Screen.UiScale;
        var nodeSize = node.Size / Screen.UiScale;
        var (boxLeft, boxRight) = (box.Min.X / Screen.UiScale, box.Max.X / Screen.UiScale);
        var middle = topLeft + nodeSize / 2 - size / 2;
        Vector2[] places =
        [
            new(middle.X, topLeft.Y + nodeSize.Y + Distance),
            new(middle.X, topLeft.Y - Distance - size.Y),
            new(boxRight + Distance, middle.Y),
            new(boxLeft - Distance - size.X, middle.Y),
        ];
        var farthest = Screen.Size / Screen.UiScale - size - new Vector2(Distance);
        return places.Select(place => Vector2.Max(new Vector2(Distance), Vector2.Min(place, farthest)));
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
