namespace Tarvo.Art;

public static partial class Shapes
{
    /// <summary>An outline, from the bottom up, turned about the vertical; open where it ends off the axis.</summary>
    public static Model Lathe(int sides, Color color, params ReadOnlySpan<(float Radius, float Y)> outline) =>
        Model.From(new MeshBuilder().Paint(color).Lathe(Vector3.Zero, sides, outline).Build());

    /// <summary>Like every round shape, it has a corner on +Z.</summary>
    public static Model Prism(int sides, float radius, float height, Color color) =>
        Taper(sides, radius, radius, height, color);

    public static Model Cone(int sides, float radius, float height, Color color) =>
        Taper(sides, radius, 0, height, color);

    public static Model Taper(int sides, float bottomRadius, float topRadius, float height, Color color) =>
        Loft(color, Circle(sides, bottomRadius, 0), Circle(sides, topRadius, height));

    /// <summary>Level and seen from above only.</summary>
    public static Model Disc(float radius, Color color, int sides = 6) => Face(color, Circle(sides, radius, 0));

    /// <summary>A prism with a hole through it.</summary>
    public static Model Tube(int sides, float radius, float innerRadius, float height, Color color) =>
        Lathe(sides, color, (innerRadius, 0), (radius, 0), (radius, height), (innerRadius, height), (innerRadius, 0));

    /// <summary>Centred on the origin.</summary>
    public static Model Ball(float radius, Color color, int sides = 6, int bands = 4) =>
        Lathe(sides, color, Arc(radius, -90, bands));

    /// <summary>The upper half of a ball, open below.</summary>
    public static Model Dome(float radius, Color color, int sides = 6, int bands = 2) =>
        Lathe(sides, color, Arc(radius, 0, bands));

    /// <summary>Two points joined at their waist, centred on the origin: the cheapest round thing.</summary>
    public static Model Gem(float radius, float height, Color color, int sides = 4) =>
        Lathe(sides, color, (0, -height / 2), (radius, 0), (0, height / 2));

    /// <summary>A level ring centred on the origin.</summary>
    public static Model Torus(float radius, float thickness, Color color, int sides = 8)
    {
        var half = thickness / 2;
        return Lathe(sides, color, (radius, -half), (radius + half, 0), (radius, half), (radius - half, 0), (radius, -half));
    }

    /// <summary>A prism from one point to another, narrowing to <paramref name="endRadius"/> if that is given.</summary>
    public static Model Rod(Vector3 from, Vector3 to, float radius, Color color, int sides = 4, float? endRadius = null) =>
        Taper(sides, radius, endRadius ?? radius, Vector3.Distance(from, to), color)
            .Turned(Rotations.Between(Vector3.UnitY, to - from)).At(from);

    /// <summary>A prism along X, centred on the origin: a log, an axle, a tank.</summary>
    public static Model Roller(int sides, float radius, float length, Color color) =>
        Prism(sides, radius, length, color).At(y: -length / 2).Turned(z: 90);

    /// <summary>An uneven lump, open below; each seed gives another.</summary>
    public static Model Rock(float radius, float height, Color color, int seed = 0, int sides = 5) =>
        Lathe(sides, color, (radius * 0.9f, 0), (radius, height * 0.4f), (radius * 0.6f, height * 0.88f), (0, height))
            .Roughened(MathF.Min(radius, height) * 0.16f, seed)
            .Warped(p => p.Y < height * 0.2f ? p with { Y = 0 } : p).Turned(y: seed * 47).Mottled(0.05f);

    private static Vector3[] Circle(int sides, float radius, float y) =>
    [
        .. Enumerable.Range(0, sides).Select(side => MathF.SinCos(MathF.Tau * side / sides))
            .Select(turn => new Vector3(turn.Sin * radius, y, turn.Cos * radius)),
    ];

    private static (float Radius, float Y)[] Arc(float radius, float fromLatitude, int bands) =>
    [
        .. Enumerable.Range(0, bands + 1).Select(band => float.Lerp(fromLatitude, 90, (float)band / bands) / 180)
            .Select(halfTurns => (float.CosPi(halfTurns) * radius, float.SinPi(halfTurns) * radius)),
    ];
}
