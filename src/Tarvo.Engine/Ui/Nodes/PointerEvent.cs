namespace Tarvo.Engine.Ui;

/// <summary>What the pointer did to a node. Positions are screen pixels from the bottom left, y up.</summary>
public sealed record PointerEvent(Vector2 Position)
{
    /// <summary>Tells pointers apart; the mouse is 0.</summary>
    public int PointerId { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>Pixels moved since the last drag event.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The same movement in UI units, which is what anchored positions count in.</summary>
    public Vector2 UiDelta => Delta / Screen.UiScale;

    /// <summary>2 for the second click of a double click.</summary>
    public int ClickCount { get; init; }

    /// <summary>Notches turned; positive is away from the user.</summary>
    public float Wheel { get; init; }
}

/// <summary>Whether a node's rectangle stops the pointer.</summary>
public enum PointerMode
{
    /// <summary>It does when the node has a background, a hint or a pointer handler.</summary>
    Auto,

    /// <summary>Neither the node nor anything in it does.</summary>
    Ignore,

    Block,

    /// <summary>The node gets events, yet the world still gets its taps, drags and wheel.</summary>
    SeeThrough,
}

internal enum PointerAction
{
    Enter,
    Exit,
    Press,
    Release,
    Click,
    DragBegin,
    Drag,
    DragEnd,
    Wheel,
}

internal enum PointerShape
{
    Arrow,
    Hand,
    Text,
}
