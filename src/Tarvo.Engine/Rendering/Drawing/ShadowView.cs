namespace Tarvo.Engine;

/// <summary>The patch of ground that gets shadows, and how the sun sees it.</summary>
internal sealed class ShadowView
{
    private const float HalfDepth = 90;
    private const float SmallestRadius = 8;
    private const float RadiusStep = 1.15f;
    private const float AnchorSpacing = 16;

    /// <summary>The rim of the patch fades out, so it is made wider than the view.</summary>
    private const float Margin = 1.15f;

    private readonly Vector3 toSun;

    public ShadowView(View view, Lighting lighting)
    {
        toSun = lighting.ToSun;
        var range = MathF.Min(Vector3.Distance(view.Position, view.Focus) * 2.2f + 14, lighting.FogEnd * 2);
        Vector2[] corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
        var seen = corners.Select(corner => GroundPoint(view.RayThrough(corner), range))
            .Append(view.Focus.Flat()).ToArray();
        Center = seen.Aggregate(Bounds.Empty, (box, point) => box.Including(point)).Center;

        var radius = seen.Max(point => Vector3.Distance(point, Center)) * Margin;
        if (radius > lighting.FogEnd)
            (Center, radius) = (view.Focus.Flat(), lighting.FogEnd);
        Radius = MathF.Pow(RadiusStep, MathF.Ceiling(MathF.Log(MathF.Max(radius, SmallestRadius), RadiusStep)));
    }

    public Vector3 Center { get; }

    /// <summary>Changes in steps, so that shadow edges hold still while the camera moves.</summary>
    public float Radius { get; }

    /// <summary>
    /// Moves by whole texels, counted from a point nearby so that the turning sun barely shifts them.
    /// </summary>
    public Matrix4x4 ViewProjection(int mapSize)
    {
        var anchor = Vector3.Round(Center / AnchorSpacing) * AnchorSpacing;
        var look = Matrix4x4.CreateLookToLeftHanded(anchor, -toSun, Vector3.UnitY);
        var texel = 2 * Radius / mapSize;
        var middle = Vector3.Round(Vector3.Transform(Center, look) / texel) * texel;
        return look * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateOrthographicLeftHanded(2 * Radius, 2 * Radius, -HalfDepth, HalfDepth);
    }

    /// <summary>The box together with where its shadow falls.</summary>
    public Bounds WithShadow(in Bounds box)
    {
        var shift = toSun * (box.Max.Y / toSun.Y);
        return box.Including(new Bounds((box.Min - shift) with { Y = 0 }, (box.Max - shift) with { Y = 0 }));
    }

    public bool Covers(in Bounds box) =>
        (Vector3.Clamp(Center, box.Min, box.Max) - Center).Flat().LengthSquared() < Radius * Radius;

    private static Vector3 GroundPoint(Ray ray, float range) =>
        ray.At(ray.Direction.Y < 0 ? Math.Clamp(-ray.Origin.Y / ray.Direction.Y, 0, range) : range).Flat();
}
