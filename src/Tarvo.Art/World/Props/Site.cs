namespace Tarvo.Art;

/// <summary>Where on its units a thing stands. Things are modelled about the origin with their front to +Z.</summary>
internal readonly record struct Site(Vector3 Center, float Yaw)
{
    /// <summary>As modelled.</summary>
    public static readonly Site Plain = new(Vector3.Zero, 0);

    /// <summary>One unit or a hexagon of them; the front meets the camera of a new game.</summary>
    public static readonly Site Centred = new(Vector3.Zero, 180);

    /// <summary>Three units: two side by side in front and one behind.</summary>
    public static readonly Site Triangle = new(new Vector3(0.5f, 0, Hexagon.RowStep / 3), 180);

    /// <summary>The front looks at the unit (0, 1), where a house's people are seated.</summary>
    public static readonly Site Street = new(Vector3.Zero, 30);
}
