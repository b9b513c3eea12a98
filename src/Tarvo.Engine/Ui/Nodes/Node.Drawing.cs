/*
 * Paints a node and its subtree from what the last layout left in shown, flowing and Size. Draw
 * carries the transform and the alpha down the tree: each level multiplies in its own, paints its
 * background, lets its children draw themselves back to front, and ends with its outline on top.
 * Subclasses change the look by overriding Background, DrawBelow or DrawAbove, while Draw keeps
 * the order.
 */
using SkiaSharp;

namespace Tarvo.Engine.Ui;

public partial class Node
{
    private const float SelectionWidth = 2;
    private const float SelectionTint = 0.16f;

    private static readonly Vector2 EmptyTextPadding = new(24, 48);

    [NotCopied] private FittedText? emptyText;

    /// <summary>The node's main colour: the background of a box or button, a label's text, an image's tint.</summary>
    public Color Color { get; set; } = Color.Clear;

    public Color Border { get; set; } = Color.Clear;

    public float Radius { get; set; } = Theme.Radius;

    public bool HasShadow { get; set; }

    /// <summary>Marks the node with the ring of the selection colour.</summary>
    public bool IsSelected { get; set; }

    /// <summary>Cuts off whatever of the children lies outside the rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The caption key of what a list says while it has no children.</summary>
    public string? EmptyKey { get; set; }

    internal virtual Color Background => Color;

    internal bool ShowsEmptyText => EmptyKey is not null && flowing.Count == 0;

    internal SKRect Box => SKRect.Create(Size.X, Size.Y);

    /// <summary>
    /// ContentWidth and ContentHeight ask for this when no child flows, so an empty list still
    /// makes room for its text; without a text it adds nothing.
    /// </summary>
    private Vector2 EmptyTextSize => EmptyText is { } text ? text.Natural.Size + EmptyTextPadding : Vector2.Zero;

    private FittedText? EmptyText => EmptyKey is { } key && flowing.Count == 0
        ? FittedText.Reuse(ref emptyText, new TextLook(Captions.TextOf(key), Theme.SmallText, Alignment: 0.5f))
        : null;

    internal void Draw(Painter painter, Matrix3x2 parentToPixels, float parentAlpha)
    {
        // The factors multiply on the way down, so a node switched off inside another one switched
        // off takes DisabledAlpha twice.
        var alpha = parentAlpha * (Owner.Get<UiGroup>()?.Alpha ?? 1) * (Interactable ? 1 : Theme.DisabledAlpha);
        var toPixels = ToParent * parentToPixels;
        // Free children and floating ones, which make shown longer than flowing, can lie outside
        // this rectangle. Such a node can't be skipped for being out of sight itself, because that
        // would skip visible children too.
        var mayReachOutside = shown.Count > 0 && !Clips && (Flow == Flow.Free || shown.Count > flowing.Count);
        if (alpha <= 0 || !IsRunning || (!mayReachOutside && !painter.CanSee(Size, toPixels)))
            return;

        painter.Enter(toPixels, alpha);
        painter.Drawing = this;
        DrawBelow(painter);
        if (TakesPresses)
            painter.Control(this, Box);
        DrawChildren(painter, toPixels, alpha);
        // The children have entered their own transforms and set Drawing to themselves, so both
        // must be set back before the outline is painted.
        painter.Enter(toPixels, alpha);
        painter.Drawing = this;
        DrawAbove(painter);
    }

    internal virtual void DrawBelow(Painter painter)
    {
        if (HasShadow)
            painter.Shadow(Box, Radius);
        painter.Box(Box, Radius, Background);
        if (IsSelected)
            painter.Box(Box, Radius, Theme.Selection.WithAlpha(SelectionTint));
        if (EmptyText?.Within(Size) is { } text)
            text.Draw(painter, (Size - text.Size) / 2, Theme.MutedText);
    }

    internal virtual void DrawAbove(Painter painter) =>
        painter.Outline(Box, Radius, IsSelected ? Theme.Selection : Border, IsSelected ? SelectionWidth : 1);

    private void DrawChildren(Painter painter, Matrix3x2 toPixels, float alpha)
    {
        if (Clips)
            painter.PushClip(Box, this is ScrollView { ShowsWholeLinesOnly: true });
        foreach (var child in shown)
            child.Draw(painter, toPixels, alpha);
        if (Clips)
            painter.PopClip();
    }
}
