/*
 * Makes small SceneObjects that each carry one point light or one looping particle emitter at a
 * given place. They can be hung on a Prop, through With to be there at all times or through
 * WhileWorking to show only during the run clip, or added as children to any other object. The
 * particle methods differ in their settings and all end in Looping, while the meshes, the material
 * and the accelerations are made once and shared.
 */
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The lights and particles of buildings and scenery.</summary>
internal static class Emitters
{
    /// <summary>
    /// White, which leaves the colour to StartColor, and one unit across, so that StartSize reads
    /// as a width.
    /// </summary>
    private static readonly Mesh Puff = Ball(0.5f, Color.White, sides: 5, bands: 3).Glowing(0.12f).Mesh;
    private static readonly Mesh Chip = Gem(0.5f, 0.8f, Color.White, sides: 3).Mesh;
    /// <summary>
    /// A copy of the lit material with alpha blending, which the 0.85 alpha of a plume's colour
    /// needs.
    /// </summary>
    private static readonly Material Vapour = Material.Lit with { Blend = Blend.Alpha };
    private static readonly Vector3 Breeze = new(0.1f, 0.04f, 0.05f);
    /// <summary>
    /// Chips leave at 1.8, so one thrown straight up peaks after 0.36 s and is back at its start
    /// after 0.72 s, just as its 0.7 s life ends.
    /// </summary>
    private static readonly Vector3 Gravity = new(0, -5, 0);

    public static SceneObject Lamplight(Vector3 at, Color color, float range = 3, float intensity = 1) =>
        new SceneObject("Light").At(at).With(new PointLight { Color = color, Range = range, Intensity = intensity });

    public static SceneObject Firelight(Vector3 at, float range = 3, float intensity = 1.3f) => new SceneObject("Light")
        .At(at).With(new PointLight { Color = Amber, Range = range, Intensity = intensity, Flicker = 0.4f });

    /// <summary>
    /// Larger plumes also rise faster: size 0.4 gives a speed of 0.49. About 2.5 * 2.6 = 6.5 puffs
    /// are alive at once. Without a colour it is Smoke, and the alpha is set to 0.85 either way.
    /// </summary>
    public static SceneObject Plume(Vector3 at, float size = 0.4f, Color? color = null) => Looping(at, new()
    {
        Mesh = Puff,
        Material = Vapour,
        Rate = 2.5f,
        Lifetime = 2.6f,
        Speed = 0.25f + size * 0.6f,
        Spread = 12,
        Acceleration = Breeze,
        StartSize = size,
        Growth = (0.3f, 1),
        StartColor = (color ?? Smoke).WithAlpha(0.85f),
    });

    /// <summary>Points of light that drift up.</summary>
    public static SceneObject Motes(Vector3 at, Color color, float radius = 0.15f) => Looping(at, new()
    {
        Rate = 7,
        Lifetime = 1.5f,
        Speed = 0.7f,
        Radius = radius,
        StartSize = 0.16f,
        StartColor = color,
    });

    /// <summary>
    /// About 22 * 0.55 = 12 sparks live at once; raising rate or lifetime raises that number in
    /// proportion.
    /// </summary>
    public static SceneObject Sparks(Vector3 at, Color color) => Looping(at, new()
    {
        Rate = 22,
        Lifetime = 0.55f,
        Speed = 2.2f,
        Spread = 55,
        Acceleration = Gravity,
        StartSize = 0.13f,
        StartColor = color,
    });

    /// <summary>Shavings, grit or drops that are thrown up and fall.</summary>
    public static SceneObject Chips(Vector3 at, Color color) => Looping(at, new()
    {
        Mesh = Chip,
        Material = Material.Lit,
        Rate = 10,
        Lifetime = 0.7f,
        Speed = 1.8f,
        Spread = 40,
        Acceleration = Gravity,
        StartSize = 0.1f,
        StartColor = color,
        EndColor = color,
    });

    /// <summary>
    /// Changes the emitter it is given and attaches it, so each call needs an emitter of its own.
    /// </summary>
    private static SceneObject Looping(Vector3 at, ParticleEmitter emitter)
    {
        emitter.Loops = true;
        return new SceneObject("Particles").At(at).With(emitter);
    }
}
