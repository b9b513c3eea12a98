namespace Tarvo.Engine.Ui;

/// <summary>
/// A rectangle of the UI; every UI object carries exactly one. Lengths are UI units, y points up, and the object's
/// local scale and rotation about z apply around the pivot.
/// </summary>
public partial class Node : Component
{
    [NotCopied] private Vector2? laidOutSize;

    /// <summary>The top left corner in the parent, y down as in all the inner workings.</summary>
    [NotCopied] private Vector2 corner;

    /// <summary>Raised at the end of a frame in which the layout gave this node another size.</summary>
    public event Action? Resized;

    /// <summary>Null: as wide as the content, or as the parent makes it.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    /// <summary>The size from the last layout; before the first, the width and height. Setting it fixes both.</summary>
    public Vector2 Size
    {
        get => laidOutSize ?? new Vector2(Width ?? 0, Height ?? 0);
        set
        {
            (Width, Height) = (value.X, value.Y);
            if (laidOutSize is not null)
                Resize(value);
        }
    }

    /// <summary>In shares of the parent, (0, 0) at its bottom left. Where the two differ, the node stretches.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The pivot's offset from where the anchors or the flow put it: the object's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.LocalPosition.AsVector2();
        set => Owner.LocalPosition = new Vector3(value, 0);
    }

    /// <summary>Kept free between the node and its anchors.</summary>
    public Insets Margin { get; set; }

    /// <summary>Placed by its anchors even in a row, column or grid, and left out of the parent's size.</summary>
    public bool IsFloating { get; set; }

    /// <summary>This node's share of the spare room in its row or column.</summary>
    public float Grow { get; set; }

    public Align AlignSelf { get; set; }

    public Flow Flow { get; set; }

    public Insets Padding { get; set; }

    public float Spacing { get; set; } = (float)Gap.Normal;

    /// <summary>Where children sit across a row or column.</summary>
    public Align AlignChildren { get; set; }

    /// <summary>Where children sit along a row, a column or the lines of a grid when room is left.</summary>
    public Align Justify { get; set; }

    /// <summary>The cells in each line of a grid; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>The node's switch and its object's in one: a hidden node takes no room.</summary>
    public bool IsShown
    {
        get => Owner.IsActive;
        set => Owner.IsActive = value;
    }

    public Node? ParentNode => Owner.Parent?.Get<Node>();

    /// <summary>Bottom left, top left, top right and bottom right, in screen pixels.</summary>
    public Vector2[] ScreenCorners =>
        [OnScreen(new Vector2(0, Size.Y)), OnScreen(Vector2.Zero), OnScreen(new Vector2(Size.X, 0)), OnScreen(Size)];

    public UiRect ScreenRect
    {
        get
        {
            var corners = ScreenCorners;
            return new UiRect(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    private Vector2 PivotPoint => Size * new Vector2(Pivot.X, 1 - Pivot.Y);

    private Matrix3x2 ToParent
    {
        get
        {
            var (scale, turn) = (Owner.LocalScale.AsVector2(), Owner.LocalRotation);
            var offset = corner + FlipY(AnchoredPosition);
            if (scale == Vector2.One && turn.IsIdentity)
                return Matrix3x2.CreateTranslation(offset);

            return Matrix3x2.CreateScale(scale, PivotPoint)
                * Matrix3x2.CreateRotation(-2 * MathF.Atan2(turn.Z, turn.W), PivotPoint)
                * Matrix3x2.CreateTranslation(offset);
        }
    }

    private Matrix3x2 ToPixels => ToParent * (ParentNode?.ToPixels ?? Matrix3x2.CreateScale(Screen.UiScale));

    /// <summary>Puts the children at the end of this node and returns it.</summary>
    public Node Add(params IEnumerable<Component?> children)
    {
        foreach (var child in children)
            child?.Owner.SetParent(Owner);
        return this;
    }

    /// <summary>A screen point in this node's own units, from its pivot with y up.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => FlipY(FromScreen(screenPoint) - PivotPoint);

    public bool Contains(Vector2 screenPoint) => Covers(FromScreen(screenPoint));

    public Tween TweenPosition(Vector2 to, float seconds) =>
        Tween.To(() => AnchoredPosition, to, seconds, value => AnchoredPosition = value).For(this);

    public Tween TweenHeight(float to, float seconds) =>
        Tween.To(() => Height ?? Size.Y, to, seconds, value => Height = value).For(this);

    public Tween TweenAnchorMax(Vector2 to, float seconds) =>
        Tween.To(() => AnchorMax, to, seconds, value => AnchorMax = value).For(this);

    /// <summary>Fades the node's own colour; a <see cref="UiGroup"/> fades its children too.</summary>
    public Tween TweenAlpha(float to, float seconds) =>
        Tween.To(() => Color.A, to, seconds, alpha => Color = Color.WithAlpha(alpha)).For(this);

    internal Vector2 OnScreen(Vector2 inner) => UiSystem.Flip(Vector2.Transform(inner, ToPixels));

    /// <summary>
    /// A screen point from this node's top left corner, y down; not a number if the node has no area.
    /// </summary>
    internal Vector2 FromScreen(Vector2 screenPoint) => Untransform(UiSystem.Flip(screenPoint), ToPixels);

    private static Vector2 FlipY(Vector2 point) => new(point.X, -point.Y);

    private static Vector2 Untransform(Vector2 point, Matrix3x2 transform) =>
        Matrix3x2.Invert(transform, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    private bool Covers(Vector2 inner) => inner.X >= 0 && inner.Y >= 0 && inner.X < Size.X && inner.Y < Size.Y;

    private void Resize(Vector2 size)
    {
        if (laidOutSize != size && Resized is { } handlers)
            UiSystem.AfterLayout(handlers);
        laidOutSize = size;
    }
}
