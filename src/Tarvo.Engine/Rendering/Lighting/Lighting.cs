namespace Tarvo.Engine;

/// <summary>
/// The light and air of one shot. Light is linear; the colours of sky and fog are as the screen shows them.
/// </summary>
internal sealed class Lighting
{
    public const int MostFills = 6;
    public const int MostLamps = 8;

    /// <summary>A lamp reaches at least this far, however small its range.</summary>
    public const float MinimumRange = 0.01f;

    private const float NoFog = 1e6f;

    public Vector3 ToSun { get; private init; } = Vector3.UnitY;
    public Vector3 Sun { get; private init; }
    public Vector3 FromAbove { get; private init; }
    public Vector3 FromBelow { get; private init; }
    public Vector3 Horizon { get; private init; }
    public Vector3 Zenith { get; private init; }
    public float Darkness { get; private init; }
    public Vector3 FogCenter { get; private init; }
    public float FogStart { get; private init; } = NoFog;
    public float FogEnd { get; private init; } = 2 * NoFog;

    public (Vector3 Towards, Vector3 Energy)[] Fills { get; } =
        [.. Light.Running.OfType<DirectionalLight>().Take(MostFills)
            .Select(light => (-light.Owner.Forward, light.Energy))];

    public (Vector3 Position, float Range, Vector3 Energy)[] Lamps
    {
        get;
        private init
        {
            field = value;
            LampReach = ReachOf(value);
            LampArea = LampMap.AreaOf(value);
        }
    } = [];

    /// <summary>A ball around the reach of every lamp; outside it lamps add no light at all.</summary>
    public (Vector3 Center, float Radius) LampReach { get; private set; }

    /// <summary>The square of the ground that the lamps' <see cref="LampMap"/> covers.</summary>
    public (Vector2 Origin, float Side) LampArea { get; private set; } = LampMap.AreaOf([]);

    /// <summary>Squaring stands in for the sRGB curve here and in the shaders.</summary>
    public static Vector3 Linear(Color color) => Shown(color) * Shown(color);

    public static Lighting Outdoors(View view)
    {
        var sky = Sky.Current;
        var daylight = Daylight.At(sky.Hour);
        var (sun, ambient) = (Linear(daylight.Sun), Linear(daylight.Ambient));
        return new Lighting
        {
            ToSun = Daylight.ToSun(sky.Hour),
            Sun = sun * 1.15f,
            FromAbove = ambient,
            FromBelow = ambient * 0.5f + sun * 0.14f,
            Horizon = Shown(daylight.Horizon),
            Zenith = Shown(daylight.Zenith),
            Darkness = daylight.Darkness,
            FogCenter = view.Focus,
            FogStart = MathF.Min(sky.FogStart, sky.FogEnd - 1),
            FogEnd = sky.FogEnd,
            Lamps = daylight.Darkness > 0 ? NearestLamps(view.Focus, sky.FogEnd, daylight.Darkness) : [],
        };
    }

    /// <summary>
    /// A key light over the camera's left shoulder, which steps back when the scene has lights of its own.
    /// </summary>
    public static Lighting Studio(View view)
    {
        var strength = Light.Running.OfType<DirectionalLight>().Any() ? 0.55f : 1;
        return new Lighting
        {
            ToSun = Vector3.Normalize(view.Up * 0.7f - view.Right * 0.55f - view.Forward * 0.8f),
            Sun = new Vector3(0.68f, 0.63f, 0.54f) * strength,
            FromAbove = new Vector3(0.48f, 0.51f, 0.58f) * strength,
            FromBelow = new Vector3(0.3f, 0.29f, 0.3f) * strength,
        };
    }

    /// <summary>The light that falls on an unshadowed face.</summary>
    public Vector3 On(Vector3 normal) => Fills.Append((Towards: ToSun, Energy: Sun)).Aggregate(
        Vector3.Lerp(FromBelow, FromAbove, normal.Y / 2 + 0.5f),
        (sum, light) => sum + light.Energy * MathF.Max(0, Vector3.Dot(normal, light.Towards)));

    /// <summary>Whether the light of any lamp can fall inside the box.</summary>
    public bool LampsReach(in Bounds box)
    {
        foreach (var (position, range, _) in Lamps)
        {
            var reach = MathF.Max(range, MinimumRange);
            if ((Vector3.Clamp(position, box.Min, box.Max) - position).LengthSquared() < reach * reach)
                return true;
        }

        return false;
    }

    /// <summary>Fog spares what is near the camera as well as what is near its focus.</summary>
    public bool IsLostInFog(in Bounds box, Vector3 eye) =>
        (Vector3.Clamp(FogCenter, box.Min, box.Max) - FogCenter).Flat().LengthSquared() > FogEnd * FogEnd
        && (Vector3.Clamp(eye, box.Min, box.Max) - eye).LengthSquared() > FogEnd * FogEnd;

    private static Vector3 Shown(Color color) => new(color.R, color.G, color.B);

    private static (Vector3, float) ReachOf((Vector3 Position, float Range, Vector3 Energy)[] lamps)
    {
        if (lamps.Length == 0)
            return (Vector3.Zero, 0);

        var center = lamps.Aggregate(Bounds.Empty, (box, lamp) => box.Including(lamp.Position)).Center;
        return (center, lamps.Max(lamp => Vector3.Distance(center, lamp.Position) + MathF.Max(lamp.Range, MinimumRange)));
    }

    private static (Vector3, float, Vector3)[] NearestLamps(Vector3 focus, float reach, float darkness)
    {
        var near = Light.Running.OfType<PointLight>()
            .Select(lamp => (Lamp: lamp, Distance: Vector3.Distance(lamp.Owner.Position, focus)))
            .Where(each => each.Distance < reach).OrderBy(each => each.Distance).Take(MostLamps + 1).ToArray();

        // Lamps dim as they near the first one that is left out, so none pops in or out.
        var cutOff = near.Length > MostLamps ? near[^1].Distance : reach;
        return [.. near.Take(MostLamps).Select(each => (each.Lamp.Owner.Position, each.Lamp.Range,
            each.Lamp.Energy * darkness * Wavering(each.Lamp) * MathF.Min(1, (cutOff - each.Distance) / 2)))];
    }

    private static float Wavering(PointLight lamp) =>
        1 + lamp.Flicker * 0.2f * (MathF.Sin(Stage.Time * 11 + lamp.Id) + MathF.Sin(Stage.Time * 17.3f + lamp.Id * 2));
}
