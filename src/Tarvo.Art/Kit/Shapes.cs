namespace Tarvo.Art;

/// <summary>The shapes that models are made of. Each stands on y = 0, except where it says that it is centred.</summary>
public static partial class Shapes
{
    /// <summary>A flat convex face whose corners run clockwise seen from its front.</summary>
    public static Model Face(Color color, params ReadOnlySpan<Vector3> corners) =>
        Model.From(new MeshBuilder().Paint(color).Face(corners).Build());

    /// <summary>Width runs along X and depth along Z.</summary>
    public static Model Box(float width, float height, float depth, Color color) =>
        Block(width, height, depth, color).At(y: height / 2);

    /// <summary>A box centred on the origin.</summary>
    public static Model Block(float width, float height, float depth, Color color) =>
        Model.From(new MeshBuilder().Paint(color).Box(Vector3.Zero, new Vector3(width, height, depth)).Build());

    /// <summary>A box whose top is <paramref name="taper"/> times as wide and deep as its foot.</summary>
    public static Model TaperedBox(float width, float height, float depth, float taper, Color color) =>
        Box(width, height, depth, color).Warped(p => p.Y > height / 2 ? p * new Vector3(taper, 1, taper) : p);

    /// <summary>A box with its edges cut off, centred on the origin: heads, cushions, casings.</summary>
    public static Model RoundedBlock(float width, float height, float depth, float bevel, Color color)
    {
        Vector3[] Ring(float inset, float y)
        {
            var (x, z) = (width / 2 - inset, depth / 2 - inset);
            var cut = bevel - inset / 2;
            Vector3[] half = [new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z)];
            return [.. half, .. half.Select(corner => new Vector3(-corner.X, y, -corner.Z))];
        }

        var top = height / 2;
        return Loft(color, Ring(bevel, -top), Ring(0, bevel - top), Ring(0, top - bevel), Ring(bevel, top));
    }

    public static Model Post(float height, Color color, float thickness = 0.07f) =>
        Box(thickness, height, thickness, color);

    /// <summary>An upright rectangle centred on the origin and seen from +Z only: a window, a label, an eye.</summary>
    public static Model Panel(float width, float height, Color color)
    {
        var (x, y) = (width / 2, height / 2);
        return Face(color, new(-x, -y, 0), new(x, -y, 0), new(x, y, 0), new(-x, y, 0));
    }

    /// <summary>A level rectangle seen from above only.</summary>
    public static Model Patch(float width, float depth, Color color) => Panel(width, depth, color).Turned(x: -90);

    /// <summary>A convex outline in X and Y, given thickness along Z about z = 0: blades, gables, fins.</summary>
    public static Model Slab(float thickness, Color color, params (float X, float Y)[] outline)
    {
        var area = outline.Zip([.. outline[1..], outline[0]], (a, b) => a.X * b.Y - b.X * a.Y).Sum();
        var ordered = area > 0 ? outline : [.. outline.Reverse()];
        Vector3[] Ring(float z) => [.. ordered.Select(point => new Vector3(point.X, point.Y, z))];
        return Loft(color, Ring(-thickness / 2), Ring(thickness / 2));
    }

    /// <summary>Its ridge runs along X; unless given, its height is half its depth.</summary>
    public static Model GableRoof(float width, float depth, Color color, float? height = null) =>
        Slab(width, color, (-depth / 2, 0), (depth / 2, 0), (0, height ?? depth / 2)).Turned(y: 90);

    /// <summary>A ramp that is highest at -Z.</summary>
    public static Model Wedge(float width, float height, float depth, Color color) =>
        Slab(width, color, (-depth / 2, 0), (depth / 2, 0), (depth / 2, height)).Turned(y: 90);

    /// <summary>A closed skin over convex rings of equally many corners, each clockwise seen from the next.</summary>
    public static Model Loft(Color color, params Vector3[][] rings)
    {
        var builder = new MeshBuilder().Paint(color).Face([.. rings[0].Reverse()]).Face(rings[^1]);
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (var side = 0; side < low.Length; side++)
                builder.Face(low[side], low[(side + 1) % low.Length], high[(side + 1) % low.Length], high[side]);
        }

        return Model.From(builder.Build());
    }
}
