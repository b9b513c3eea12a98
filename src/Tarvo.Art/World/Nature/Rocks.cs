/*
 * Models rocks and ores, mostly from Lathe profiles of radius and height listed from the ground
 * up. Where the colour changes, the next band starts with the ring that ended the last; change
 * both together or a gap opens.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>Stone, earth and ore above the ground.</summary>
internal static class Rocks
{
    public static Model Pebbles() => Model.Of(4, i =>
        Lathe(5, i % 2 == 0 ? Stone : PaleStone, (0.16f, 0), (0.11f, 0.12f), (0, 0.15f)).Roughened(0.015f, i)
            .Scaled(1.15f - 0.18f * i).At(z: 0.14f + 0.04f * i).Turned(y: 105 * i));

    /// <summary>
    /// The small rock's centre is 0.44 from the middle, within the big one's 0.47, so the two grow
    /// into each other.
    /// </summary>
    public static Model Boulder() => Model.Of(
        Rock(0.47f, 0.75f, Stone, seed: 1, sides: 6), Rock(0.2f, 0.26f, Stone.Shaded(0.9f), seed: 4, sides: 4).At(0.34f, 0, 0.28f));

    public static Model ClayMound() => Model.Of(
        Lathe(6, Clay.Shaded(0.88f), (0.52f, 0), (0.42f, 0.17f), (0.33f, 0.19f)),
        Lathe(6, Clay, (0.33f, 0.19f), (0.24f, 0.38f), (0, 0.45f))).Roughened(0.025f);

    public static Model RustyOutcrop() => Outcrop(DarkStone, Color.Hex(0xD9663A), seed: 3);

    public static Model VerdigrisOutcrop() => Outcrop(Color.Hex(0xA5806A), Color.Hex(0x45DDB4), seed: 6);

    /// <summary>
    /// Tilting a slab by 14 degrees lifts one edge of its 0.24 width by about 0.03, which is why
    /// each is sunk by that much; this also hides the missing underside.
    /// </summary>
    public static Model BlackSeam() => Model.Of(3, i =>
        TaperedBox(0.24f, 0.8f - 0.2f * i, 0.7f - 0.1f * i, 0.65f, Coal).Topped(Color.Hex(0x555A78)).WithoutUnderside()
            .Turned(y: 10 * i, z: 14).At(0.24f * i - 0.16f, -0.03f));

    /// <summary>
    /// The warp pushes height towards +Z and the sides towards -Z: the crest moves to z 0.17, while
    /// the foot at x 0.6 goes back to -0.14.
    /// </summary>
    public static Model Dune() => Lathe(7, Color.Hex(0xE0AE62), (0.6f, 0), (0.32f, 0.24f), (0, 0.42f))
        .FadingUpTo(Color.Hex(0xFFEDB8)).Warped(p => new Vector3(p.X, p.Y, p.Z * 0.75f + p.Y * 0.4f - p.X * p.X * 0.4f));

    public static Model Hoodoo() => Model.Of(
        Lathe(5, Clay, (0.48f, 0), (0.32f, 0.5f)),
        Lathe(5, Plaster, (0.32f, 0.5f), (0.29f, 0.72f)),
        Lathe(5, Orange.Shaded(0.92f), (0.29f, 0.72f), (0.19f, 1.3f)),
        Lathe(5, Brick, (0.19f, 1.3f), (0.44f, 1.42f), (0.34f, 1.68f), (0, 1.74f))).Roughened(0.03f, seed: 2);

    public static Model SingingSpire()
    {
        static Model Spire(float radius, float height) =>
            Shard(radius, height, Blue).FadingUpTo(Crystal).Glowing(0.2f).LitAtNight(0.55f);

        // The three side spires shrink from 0.95 to 0.55. They are tilted before they are moved,
        // so each leans outwards from its own foot.
        return Model.Of(
            Spire(0.25f, 1.7f).Turned(z: 5),
            Model.Of(3, i => Spire(0.14f, 0.95f - 0.2f * i).Turned(x: 24).At(z: 0.16f).Turned(y: 40 + 120 * i)));
    }

    /// <summary>
    /// The last profile point drops from the lip at 0.74 to 0.66, inside the crater, and the
    /// glowing disc at 0.67 covers the hole left there.
    /// </summary>
    public static Model Fumarole() => Model.Of(
        Lathe(6, Color.Hex(0x5E566A), (0.54f, 0), (0.32f, 0.38f)),
        Lathe(6, Sulfur, (0.32f, 0.38f), (0.2f, 0.74f), (0.13f, 0.66f)),
        Disc(0.14f, Fire).Glowing(0.7f).At(y: 0.67f),
        Lathe(4, Sulfur, (0.1f, 0), (0, 0.2f)).At(z: 0.47f).Turned(y: 30).Around(3));

    /// <summary>
    /// The seed shapes only the rock; the four shards stay the same, leaning from 12 to 54 degrees
    /// while they move down and outwards.
    /// </summary>
    private static Model Outcrop(Color rock, Color ore, int seed) => Model.Of(
        Rock(0.45f, 0.58f, rock, seed),
        Model.Of(4, i => Shard(0.14f, 0.5f, ore).Glowing(0.1f).Turned(x: 12 + 14 * i).At(0, 0.36f - 0.08f * i, 0.06f * i)
            .Turned(y: 125 * i)));
}
