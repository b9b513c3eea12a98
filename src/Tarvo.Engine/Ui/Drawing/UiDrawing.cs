using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>
/// What one drawing of the screens put where, in the order drawn: the texts, the controls and the solid shapes that
/// hide what lies under them. Rectangles are pixels from the top left. Text on world canvases is left out, since its
/// size is the camera's.
/// </summary>
public sealed class UiDrawing
{
    private int order;

    public List<DrawnText> Texts { get; } = [];

    /// <summary>Nodes that answer presses.</summary>
    public List<DrawnControl> Controls { get; } = [];

    public List<DrawnCover> Covers { get; } = [];

    internal int Next() => order++;
}

/// <summary>A piece of a line in one style.</summary>
/// <param name="Node">The node that drew it; null for the tooltip and the debug GUI.</param>
/// <param name="Scale">The share of the node's font size that the markup gave it (0.5 for "&lt;size=50%&gt;").</param>
/// <param name="PixelSize">Its font size on the screen.</param>
/// <param name="Box">Where its letters stand, from the top of the tallest to the foot of those that hang below.</param>
/// <param name="Clip">The rectangle that it is cut to: the screen's, or a clipping node's within it.</param>
/// <param name="Order">When it was drawn among the texts, controls and covers.</param>
public sealed record DrawnText(Node? Node, string Text, float Scale, float PixelSize, SKRect Box, SKRect Clip, int Order)
{
    /// <summary>Whether any of it can be seen through its clip.</summary>
    public bool IsSeen => Box.IntersectsWith(Clip);

    /// <summary>Whether it is seen in part only, cut by its clip or the window's edge.</summary>
    public bool IsClipped(float slack = 1) =>
        IsSeen && !SKRect.Inflate(Clip, slack, slack).Contains(Box);
}

public sealed record DrawnControl(Node Node, SKRect Box, SKRect Clip, int Order);

/// <summary>A shape that nothing drawn before it shows through.</summary>
public readonly record struct DrawnCover(SKRect Box, int Order);
