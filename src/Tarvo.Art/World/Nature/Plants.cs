/*
 * Models small growth and gatherable things as bare Models, leaving it to the caller to make
 * objects of them. Repeated pieces take their lean, distance and angle from their index, which
 * gives an uneven look without a list of positions.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>What grows low, and what lies about to be gathered.</summary>
internal static class Plants
{
    /// <summary>
    /// Steps of 137 degrees keep the eight blades from lining up, with gaps of 35 or 51 degrees
    /// between them. Later blades stand further out and lean more, from 8 up to 29 degrees.
    /// </summary>
    public static Model TallGrass() => Model.Of(8, i =>
        Lathe(3, Color.Hex(0x4C9F55), (0.07f, 0), (0, 0.55f + 0.3f * Noise.Of(i, 1))).FadingUpTo(Color.Hex(0xF0EB8F))
            .Turned(x: 8 + 3 * i).At(z: 0.04f + 0.02f * i).Turned(y: 137 * i));

    public static Model Branches() => Model.Of(
        Log(0.065f, 0.8f).Turned(y: 20).At(y: 0.06f),
        Log(0.05f, 0.66f).Turned(y: -35, z: 12).At(0, 0.13f, 0.03f),
        Lathe(3, Bark, (0.04f, 0), (0.01f, 0.36f)).Turned(x: 65, y: 50).At(0.08f, 0.06f));

    /// <summary>
    /// The berries wind down the bush, from height 0.62 at 0.17 from the middle to height 0.32 at
    /// 0.44, the bush's own radius.
    /// </summary>
    public static Model BerryBush() => Model.Of(
        Rock(0.44f, 0.62f, DarkLeaf, seed: 2, sides: 6).FadingUpTo(Leaf),
        Model.Of(7, i => Gem(0.085f, 0.16f, Berry, sides: 3).Glowing(0.15f)
            .At(0, 0.62f - 0.05f * i, 0.17f + 0.045f * i).Turned(y: 137 * i)));

    public static Model Starleaf() => Model.Of(
        Frond(0.38f, 0.2f, Teal, rise: 0.4f).Around(5),
        Lathe(3, DarkLeaf, (0.03f, 0), (0.02f, 0.42f)),
        Flower(0.25f, White, Yellow).LitAtNight(0.6f).At(y: 0.42f));

    /// <summary>
    /// The water at 0.035 lies between the bank's inner edge at 0.03 and its crest at 0.07, and is
    /// wide enough for its rim to vanish into the slope.
    /// </summary>
    public static Model Pond() => Model.Of(
        Lathe(8, Sand, (0.58f, 0), (0.5f, 0.07f), (0.43f, 0.03f)),
        Disc(0.45f, Water, 8).Glowing(0.15f).At(y: 0.035f),
        Disc(0.1f, Leaf, 5).At(-0.14f, 0.045f, 0.1f),
        Model.Of(3, i => Lathe(3, DarkLeaf, (0.035f, 0), (0, 0.42f + 0.08f * i)).FadingUpTo(Thatch)
            .Turned(x: 8).At(z: 0.47f).Turned(y: 110 + 14 * i)));

    /// <summary>
    /// Scaling comes before the shift, so mushrooms of different sizes still stand on one ring of
    /// 0.28.
    /// </summary>
    public static Model FairyRing() => Model.Of(5, i => Model.Of(
            Lathe(3, Cloth, (0.04f, 0), (0.03f, 0.2f)),
            Lathe(5, Energy, (0.14f, 0.18f), (0, 0.3f)).Glowing(0.35f).LitAtNight())
        .Scaled(0.75f + 0.6f * Noise.Of(i, 3)).At(z: 0.28f).Turned(y: 72 * i));

    public static Model CurlFern() => Model.Of(
        Frond(0.58f, 0.24f, Color.Hex(0x8AD06A)).Around(6),
        Lathe(3, PaleLeaf, (0.035f, 0), (0.025f, 0.6f)),
        Lathe(5, PaleLeaf, (0, -0.03f), (0.11f, 0), (0, 0.03f)).Turned(x: 90).At(0.07f, 0.63f));
}
