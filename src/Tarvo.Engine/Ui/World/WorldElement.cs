namespace Tarvo.Engine.Ui;

/// <summary>Something that a <see cref="WorldCanvas"/> above it draws.</summary>
public abstract class WorldElement : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The point of the element that sits at its object's place; at first the middle of its lower edge.
    /// </summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0);

    public Tween TweenAlpha(float to, float seconds) =>
        Tween.To(() => Color.A, to, seconds, alpha => Color = Color.WithAlpha(alpha)).For(this);

    /// <summary>Draws around the origin; the scale is UI units to one of the object's own units.</summary>
    internal abstract void Draw(Painter painter, Vector2 scale);

    private protected Vector2 CornerFor(Vector2 size) => -size * new Vector2(Pivot.X, 1 - Pivot.Y);
}
