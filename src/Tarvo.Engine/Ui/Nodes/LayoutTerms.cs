namespace Tarvo.Engine.Ui;

/// <summary>How a node places its children.</summary>
public enum Flow
{
    /// <summary>Each by its own anchors.</summary>
    Free,
    Row,
    Column,

    /// <summary>In lines: of a fixed number of equal cells, or of as many children as fit.</summary>
    Grid,
}

public enum Align
{
    /// <summary>Columns stretch everything; rows stretch containers and centre controls.</summary>
    Auto,
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>The steps of spacing, in UI units.</summary>
public enum Gap
{
    None = 0,
    Tight = 4,
    Normal = 8,
    Roomy = 12,
    Wide = 16,
    Section = 24,
}

/// <summary>The nine places of a rectangle, row by row from the bottom.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Distances from the four edges of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    internal Vector2 TopLeft => new(Left, Top);

    public static implicit operator Insets(float all) => new(all, all);
}

/// <summary>An upright rectangle on the screen, in pixels with y up.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2;

    public bool Contains(Vector2 point) => Vector2.Clamp(point, Min, Max) == point;
}
