/*
 * Builds the furniture, vessels and ornaments that buildings are dressed with, each as a Model to
 * be placed by the caller. Most stand on y = 0, while wheels, logs and monitors are centred on the
 * origin. Several are drawn at a height, width or radius of 1 and scaled at the end, so the
 * numbers in their profiles are shares of the size asked for, not units of the map.
 */
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The small things that furnish many buildings.</summary>
internal static partial class Fittings
{
    /// <summary>
    /// The height of the upper face, so whatever lies on a table is placed at this y.
    /// </summary>
    public const float TableHeight = 0.5f;

    /// <summary>
    /// One post mirrored in X and then in Z makes the four legs. They end at 0.43, where the
    /// underside of the top begins.
    /// </summary>
    public static Model Table(Color top, Color legs) => Model.Of(
        Box(0.9f, 0.07f, 0.56f, top).At(y: TableHeight - 0.07f),
        Post(TableHeight - 0.07f, legs, 0.08f).At(0.36f, 0, 0.2f).MirroredInX().MirroredInZ().WithoutUnderside());

    /// <summary>
    /// Drawn with height 1, so the default gives a belly radius of 0.39 * 0.42 = 0.16. Neighbouring
    /// profiles repeat their shared ring; change both or a gap opens.
    /// </summary>
    public static Model Barrel(float height = 0.42f) => Model.Of(
        Lathe(6, Wood, (0.3f, 0), (0.39f, 0.42f)),
        Lathe(6, DarkIron, (0.39f, 0.42f), (0.39f, 0.58f)),
        Lathe(6, Wood, (0.39f, 0.58f), (0.3f, 1)),
        Disc(0.3f, PaleWood).At(y: 1)).Scaled(height);

    /// <summary>
    /// Row centres its copies, so the bands start at y = 0 and 0.84, and the upper one ends at 1,
    /// just above the body's 0.98. The diagonal plank lies at 1.01 to clear it.
    /// </summary>
    public static Model Crate(float size = 0.36f) => Model.Of(
        Box(0.92f, 0.98f, 0.92f, PaleWood),
        Box(1, 0.16f, 1, Wood).Topped(PaleWood).At(y: 0.42f).Row(2, y: 0.84f),
        Patch(0.16f, 1.3f, Wood).Turned(y: 45).At(y: 1.01f)).WithoutUnderside().Scaled(size);

    /// <summary>
    /// The last point drops from 1 back to 0.92 at the axis, which sinks the mouth inside its rim.
    /// </summary>
    public static Model Sack(Color color, float height = 0.36f) =>
        Lathe(5, color, (0.34f, 0), (0.46f, 0.35f), (0.13f, 0.8f), (0.24f, 1), (0, 0.92f)).Scaled(height);

    /// <summary>Lies along X, centred on the origin, with pale cut ends.</summary>
    public static Model Log(float radius, float length) =>
        Model.Of(Lathe(5, Bark, (radius, 0), (radius, length)), Disc(radius, PaleWood, 5).At(y: length),
            Disc(radius, PaleWood, 5).InsideOut()).At(y: -length / 2).Turned(z: 90);

    /// <summary>
    /// The lower logs lie 0.19 apart with a radius of 0.1, so they press slightly into each other,
    /// and the third rests in the groove between them.
    /// </summary>
    public static Model LogPile(float length = 0.6f) =>
        Model.Of(Log(0.1f, length).Row(2, z: 0.19f).At(y: 0.09f), Log(0.1f, length).At(y: 0.25f));

    public static Model Flask(Color liquid, float height = 0.22f) => Model.Of(
        Lathe(5, liquid, (0.3f, 0), (0.42f, 0.3f), (0.13f, 0.62f)).Glowing(0.35f).LitAtNight(0.5f),
        Lathe(5, Glass, (0.13f, 0.62f), (0.15f, 1), (0, 1))).Scaled(height);

    public static Model Pot(float radius, Color contents) => Model.Of(
        Lathe(6, DarkIron, (0, 0), (0.7f, 0), (1, 0.5f), (0.85f, 1.1f)), Disc(0.85f, contents).At(y: 1.1f)).Scaled(radius);

    public static Model Flames(float height) => Model.Of(
        Lathe(4, Fire, (0.14f, 0), (0.3f, 0.28f), (0, 1)).FadingUpTo(Flame),
        Cone(3, 0.14f, 0.6f, Fire).FadingUpTo(Flame).Turned(x: 18).At(z: 0.17f).Around(3)).Glowing().Scaled(height);

    /// <summary>Centred on the origin, with its axle along Z.</summary>
    public static Model Wheel(float radius, Color rim, Color spokes) => Model.Of(
        Tube(8, radius, radius * 0.8f, 0.07f, rim).At(y: -0.035f),
        Model.Of(2, i => Block(radius * 1.7f, 0.04f, 0.05f, spokes).Turned(y: 90 * i))).Turned(x: 90);

    /// <summary>
    /// Pairs each point with the next: a, b, c gives the rods a-b and b-c. Fewer than two points
    /// give no rods.
    /// </summary>
    public static Model Pipe(Color color, float radius, params Vector3[] path) =>
        Model.Of(path.Zip(path.Skip(1), (from, to) => Rod(from, to, radius, color, sides: 5)));

    /// <summary>A lit display, centred on the origin and facing +Z.</summary>
    public static Model Monitor(float width, Color light) => Model.Of(
        Block(width, width * 0.7f, 0.05f, DarkIron), Panel(width * 0.82f, width * 0.52f, light).Glowing(0.7f).At(z: 0.03f));

    public static Model Lantern() =>
        Model.Of(Taper(4, 0.07f, 0.1f, 0.17f, Window).Glowing(0.2f).LitAtNight(), Cone(4, 0.14f, 0.1f, DarkIron).At(y: 0.17f));

    /// <summary>
    /// The cloth hangs from 0.04 below the top of the pole and is 0.4 deep, so a pole under 0.44
    /// would let it reach below the ground.
    /// </summary>
    public static Model Flag(float height, Color color) => Model.Of(
        Post(height, DarkWood, 0.05f),
        Gem(0.06f, 0.14f, Gold).At(y: height + 0.04f),
        Slab(0.02f, color, (0, -0.4f), (0.62f, -0.2f), (0, 0)).At(y: height - 0.04f));

    /// <summary>A leaf that rises from the origin and bends over towards +Z.</summary>
    public static Model Frond(float length, float width, Color color, float rise = 0.6f)
    {
        // The shoulders are the highest points. With length 1, width 0.2 and rise 0.6 they lie at
        // (±0.1, 0.6, 0.5) and the tip at (0, 0.54, 1), so length is the reach along Z.
        Vector3 left = new(-width / 2, length * rise, length * 0.5f), right = left with { X = width / 2 };
        return Model.Of(
            Face(color.Shaded(0.88f), Vector3.Zero, left, right),
            Face(color, left, new(0, length * rise * 0.9f, length), right)).TwoSided();
    }

    /// <summary>A level star with a coloured heart.</summary>
    public static Model Flower(float radius, Color petals, Color heart) => Model.Of(
        Face(petals, new(-0.3f, 0, 0.2f), new(0, 0.25f, 1), new(0.3f, 0, 0.2f)).Around(5),
        Disc(0.36f, heart, 5).Turned(y: 36).At(y: 0.04f)).Scaled(radius);

    /// <summary>
    /// Widest at 70% of the height, then closing to a point.
    /// </summary>
    public static Model Shard(float radius, float height, Color color) =>
        Lathe(4, color, (radius * 0.7f, 0), (radius, height * 0.7f), (0, height));
}
