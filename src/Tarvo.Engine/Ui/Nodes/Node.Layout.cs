/*
 * Runs the layout of a node tree in two passes. Gather goes through the active nodes, clears their
 * cached sizes and fills shown and flowing; then Place goes down from the root, giving each node
 * its corner and size and letting it place its own children. In between, parents ask WantedWidth
 * and WantedHeight, which call back into the content methods for rows, columns, grids or anchors.
 * Gather has to come first, because measuring and placing both rely on its lists and emptied
 * caches.
 */
namespace Tarvo.Engine.Ui;

// Widths are settled before heights, because the height of text depends on the width it gets.
public partial class Node
{
    [NotCopied] private readonly List<Node> shown = [];
    [NotCopied] private readonly List<Node> flowing = [];
    /// <summary>
    /// Holds until the next Gather, so a Width or Padding changed in between isn't seen by a
    /// measurement already made.
    /// </summary>
    [NotCopied] private float? wantedWidth;
    [NotCopied] private (float ForWidth, float Height)? wantedHeight;
    /// <summary>
    /// True when the node scrolls or a flowing child can lose height, so the ability to shrink
    /// passes up through containers until one has a fixed Height.
    /// </summary>
    [NotCopied] private bool holdsScrolling;

    /// <summary>The children that the last layout placed, back to front.</summary>
    internal IReadOnlyList<Node> ShownChildren => shown;

    /// <summary>Whether a row makes this node as tall as itself; controls keep their own height.</summary>
    internal virtual bool IsContainer => true;

    /// <summary>Whether the node can do with less height than its content has.</summary>
    internal virtual bool Scrolls => false;

    /// <summary>Whether the node shrinks to its parent even where it has a size of its own.</summary>
    internal virtual bool StaysInside => false;

    private bool CanLoseHeight => Height is null && holdsScrolling;

    /// <summary>Lays out the whole tree that this node is in now, instead of at the end of the frame.</summary>
    public void LayOutNow()
    {
        // A node's size depends on its parents and siblings, so the layout has to start from the
        // root.
        if (ParentNode is { } parent)
        {
            parent.LayOutNow();
            return;
        }

        Gather();
        PlaceByAnchors(Vector2.Zero, Screen.Size / Screen.UiScale);
    }

    internal float WantedWidth() => wantedWidth ??= LimitWidth(Width ?? ContentWidth() + Padding.Total.X);

    internal float WantedHeight(float width)
    {
        // One height is kept, for the last width asked about; another width measures again. Before
        // the first call the left side is null, which differs from any width. The width includes
        // the padding, which is taken off before the content is measured.
        if (wantedHeight?.ForWidth != width)
            wantedHeight = (width, LimitHeight(Height ?? ContentHeight(width - Padding.Total.X) + Padding.Total.Y));
        return wantedHeight.GetValueOrDefault().Height;
    }

    internal void Place(Vector2 topLeft, Vector2 size)
    {
        corner = topLeft;
        Resize(Vector2.Max(size, Vector2.Zero));
        var room = Size - Padding.Total;
        PlaceContent(Padding.TopLeft, room);
        // Floating children come after the flow and are anchored to the whole Size, so the padding
        // doesn't move them.
        foreach (var child in shown)
        {
            if (child.IsFloating)
                child.PlaceByAnchors(Vector2.Zero, Size);
        }
    }

    internal virtual float ContentWidth() => flowing.Count == 0 ? EmptyTextSize.X : Flow switch
    {
        Flow.Row => RowWidth(),
        Flow.Grid => GridWidth(),
        _ => WidestChild(),
    };

    internal virtual float ContentHeight(float width) => flowing.Count == 0 ? EmptyTextSize.Y : Flow switch
    {
        Flow.Row => RowHeight(width),
        Flow.Column => ColumnHeight(width),
        Flow.Grid => RunGrid(origin: null, width),
        _ => TallestChild(width),
    };

    internal virtual void PlaceContent(Vector2 origin, Vector2 room)
    {
        if (Flow == Flow.Row)
            PlaceRow(origin, room);
        else if (Flow == Flow.Column)
            PlaceColumn(origin, room);
        else if (Flow == Flow.Grid)
            RunGrid(origin, room.X);
        else
            foreach (var child in flowing)
                child.PlaceByAnchors(origin, room);
    }

    private void Gather()
    {
        (wantedWidth, wantedHeight, holdsScrolling) = (null, null, Scrolls);
        shown.Clear();
        flowing.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsActive || children[i].Get<Node>() is not { IsEnabled: true } child)
                continue;

            // The child has to be gathered before its CanLoseHeight is read below, since that
            // rests on its own holdsScrolling.
            child.Gather();
            shown.Add(child);
            if (child.IsFloating)
                continue;

            flowing.Add(child);
            holdsScrolling |= child.CanLoseHeight;
        }
    }

    /// <summary>
    /// The minimum is applied last and wins over a smaller maximum: 100 and 50 give 100.
    /// </summary>
    private float LimitWidth(float width) => MathF.Max(MinSize.X, MathF.Min(width, MaxSize.X));

    private float LimitHeight(float height) => MathF.Max(MinSize.Y, MathF.Min(height, MaxSize.Y));

    private float WidestChild()
    {
        var widest = 0f;
        // Margins count in free flow, where anchors place the children; rows, columns and grids
        // don't use them.
        foreach (var child in flowing)
            widest = MathF.Max(widest, child.WantedWidth() + (Flow == Flow.Free ? child.Margin.Total.X : 0));
        return widest;
    }

    private float TallestChild(float width)
    {
        var tallest = 0f;
        foreach (var child in flowing)
            tallest = MathF.Max(tallest, child.WantedHeight(child.AnchoredWidth(width)) + child.Margin.Total.Y);
        return tallest;
    }

    private float AnchoredWidth(float room) =>
        AnchoredLength(room, AnchorMax.X - AnchorMin.X, Margin.Total.X, WantedWidth());

    /// <summary>
    /// With anchors apart, the length follows the room: a span of 0.5 in 200 with margins of 20
    /// gives 80. With anchors together, the node gets what it wants, cut to the room if it stays
    /// inside.
    /// </summary>
    private float AnchoredLength(float room, float anchorSpan, float margins, float wanted) =>
        anchorSpan > 0 ? anchorSpan * room - margins : StaysInside ? MathF.Min(wanted, room - margins) : wanted;

    private void PlaceByAnchors(Vector2 origin, Vector2 room)
    {
        var width = AnchoredWidth(room.X);
        var height = AnchoredLength(room.Y, AnchorMax.Y - AnchorMin.Y, Margin.Total.Y, WantedHeight(width));
        var size = new Vector2(width, height);

        // Anchors count up from the bottom and the layout counts down from the top, so the upper
        // edge comes from 1 - AnchorMax.Y.
        var from = new Vector2(AnchorMin.X, 1 - AnchorMax.Y) * room + Margin.TopLeft;
        // With anchors together the span is minus the margins, which turns them into an inset on
        // the pivot's side. In a room of 200, with both anchors and the pivot at 1, margins of 10
        // and a width of 50, x is 210 + (-20 - 50) = 140, so the right edge stops at 190.
        var span = (AnchorMax - AnchorMin) * room - Margin.Total;
        Place(origin + from + (span - size) * new Vector2(Pivot.X, 1 - Pivot.Y), size);
    }
}
