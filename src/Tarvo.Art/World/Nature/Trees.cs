/*
 * Builds each tree as a fresh Model about the origin, with its foot at y = 0 and Y pointing up.
 * The public methods join lathed profiles, balls and cones, and the private helpers hold the
 * proportions that several trees share. None takes an argument, so PlaceItemModels can list them
 * as builders and choose the material when it turns the model into an object. Transforms apply in
 * the order written: a Turned after an At swings the piece round the trunk.
 */
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The trees of every biome.</summary>
internal static class Trees
{
    private static readonly Color Needles = Color.Hex(0x1F6F66);

    /// <summary>
    /// The crown reaches down to about 1.6 - 0.74 * 0.88 = 0.95, below the trunk's top at 1.2, so
    /// no gap shows between them.
    /// </summary>
    public static Model Puffball() => Model.Of(
        Trunk(0.15f, 1.2f, Bark),
        Crown(0.74f, Color.Hex(0x2E9E78), Color.Hex(0x9BE07A), seed: 1).At(y: 1.6f),
        Clump(0.42f, Color.Hex(0x3FAF7C), Color.Hex(0xA9E483)).At(0.52f, 1.2f, 0.2f));

    /// <summary>
    /// Branch and clump are turned together, so the clump stays over its branch at 0, 120 and 240
    /// degrees. Radii run 0.52, 0.48, 0.44 while heights run 1.3, 1.5, 1.7.
    /// </summary>
    public static Model CoralBlossom() => Model.Of(
        Trunk(0.13f, 0.7f, PaleWood.Shaded(0.8f)),
        Model.Of(3, i => Model.Of(
            Lathe(3, PaleWood.Shaded(0.8f), (0.08f, 0), (0.04f, 0.8f)).Turned(x: 32).At(y: 0.55f),
            Clump(0.52f - 0.04f * i, Color.Hex(0xEE6C96), Color.Hex(0xFFC6CF)).At(0, 1.3f + 0.2f * i, 0.4f))
            .Turned(y: 120 * i)));

    /// <summary>
    /// The tiers overlap: they span 0.6 to 1.75, 1.25 to 2.25 and 1.9 to 2.9. Turning the middle
    /// one by 30 degrees, half a side of six, puts its corners over the flats of its neighbours.
    /// </summary>
    public static Model AmberPine() => Model.Of(
        Trunk(0.16f, 0.8f, Bark),
        Bough(0.78f, 1.15f, Needles, DarkLeaf).At(y: 0.6f),
        Bough(0.6f, 1, Needles, Color.Hex(0x58AE6E)).Turned(y: 30).At(y: 1.25f),
        Bough(0.4f, 1, DarkLeaf, Amber).At(y: 1.9f),
        Gem(0.07f, 0.24f, Amber, sides: 3).Glowing(0.3f).At(0, 0.35f, 0.15f));

    /// <summary>
    /// Snow starts on the ring where the green ends, (0.48, 0.34), so both must change together.
    /// Tiers shrink sideways only, to 1, 0.76 and 0.52, and stand at 0.4, 0.95 and 1.5.
    /// </summary>
    public static Model SnowFir() => Model.Of(
        Trunk(0.14f, 0.6f, DarkWood),
        Model.Of(3, i => Model.Of(
                Lathe(5, Color.Hex(0x35788A), (0.72f, 0), (0.48f, 0.34f)), Lathe(5, Snow, (0.48f, 0.34f), (0, 1)))
            .Stretched(1 - 0.24f * i, 1, 1 - 0.24f * i).Turned(y: 36 * i).At(y: 0.4f + 0.55f * i)));

    public static Model LanternTree() => Model.Of(
        Lathe(5, Cloth, (0.27f, 0), (0.14f, 0.5f), (0.17f, 1.9f)),
        Lathe(7, Energy, (0.1f, 1.8f), (0.9f, 1.72f), (0.95f, 1.82f)).LitAtNight(0.8f),
        Lathe(7, Violet, (0.95f, 1.82f), (0.66f, 2.3f), (0, 2.5f)).FadingUpTo(Color.Hex(0xC99BF2)),
        Disc(0.13f, Cloth, 5).LitAtNight(0.7f).Turned(x: 19).At(0, 2.41f, 0.36f).Turned(y: 25).Around(3),
        Gem(0.1f, 0.3f, Amber, sides: 3).Glowing(0.3f).LitAtNight().At(0, 1.55f, 0.76f).Around(3));

    /// <summary>
    /// The warp grows with the square of the height: 0.24 sideways at y = 2 but only 0.001 at 0.14,
    /// so the trunk still meets its glowing foot.
    /// </summary>
    public static Model CharredTrunk() => Model.Of(
        Lathe(5, Fire, (0.26f, 0), (0.19f, 0.14f)).FadingUpTo(Coal).LitAtNight(0.6f),
        Lathe(5, Coal, (0.19f, 0.14f), (0.12f, 1), (0, 2)).Warped(p => p with { X = p.X + 0.06f * p.Y * p.Y }),
        Model.Of(3, i => Model.Of(
            Lathe(3, Coal, (0.09f, 0), (0.06f, 0.55f)).Turned(x: 58),
            Lathe(3, Coal, (0.065f, 0), (0, 0.55f)).FadingUpTo(Rust).At(0, 0.26f, 0.45f)).Scaled(1.1f - 0.15f * i)
            .Turned(y: 130 * i).At(0.02f * i, 0.55f + 0.27f * i)));

    public static Model CandleCactus()
    {
        static Model Candle(float radius, float height) => Model.Of(
            Lathe(5, Color.Hex(0x3C9E7E), (radius * 0.8f, 0), (radius, height * 0.85f), (0, height)).FadingUpTo(PaleLeaf),
            Lathe(3, Berry, (radius * 0.7f, -0.05f), (0, 0.24f)).FadingUpTo(Amber).LitAtNight(0.7f).At(y: height));

        // The arm lies almost flat towards +X, and its candle stands upright near the end, at 0.36
        // of about 0.39.
        var arm = Model.Of(
            Lathe(4, Color.Hex(0x3C9E7E), (0.09f, 0), (0.1f, 0.4f)).Turned(z: -78), Candle(0.13f, 0.55f).At(0.36f));
        return Model.Of(Candle(0.21f, 1.45f), arm.At(y: 0.4f), arm.Turned(y: 170).At(y: 0.62f));
    }

    private static Model Trunk(float radius, float height, Color color) =>
        Lathe(4, color, (radius * 1.2f, 0), (radius * 0.65f, height));

    private static Model Crown(float radius, Color shade, Color light, int seed) =>
        Ball(radius, shade).Roughened(radius * 0.08f, seed).Stretched(y: 0.88f).FadingUpTo(light);

    private static Model Clump(float radius, Color shade, Color light) =>
        Ball(radius, shade, sides: 5, bands: 3).Stretched(y: 0.85f).FadingUpTo(light);

    private static Model Bough(float radius, float height, Color shade, Color tip) =>
        Cone(6, radius, height, shade).FadingUpTo(tip);
}
