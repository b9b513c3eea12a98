/*
 * Builds each field as a parent with one child for each stage of growth. A crop supplies only a
 * function that models one plant from its size and ripeness; Field calls it for each stage after
 * the first, puts copies on the bed and leaves just the ripe level active. Plants are modelled at
 * full size and scaled at the end, so the numbers in a crop are those of the ripe plant.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The fields. Each has five stages, from sown earth to the ripe crop.</summary>
internal static class Crops
{
    public const int Stages = 5;
    /// <summary>
    /// Field adds the stage's number, giving Level0 to Level4.
    /// </summary>
    public const string StagePrefix = "Level";

    private const float BedHeight = 0.06f;

    /// <summary>A plant at a size from 0 to 1; only the ripe one shows what is harvested.</summary>
    private delegate Model Growing(float size, bool isRipe);

    public static SceneObject Maize() => Field(3, Yellow, (size, isRipe) => Model.Of(
        Lathe(3, Leaf, (0.04f, 0), (0, 1.15f)).FadingUpTo(isRipe ? Thatch : PaleLeaf),
        Model.Of(3, i => Frond(0.32f, 0.12f, Leaf).At(y: 0.2f + 0.2f * i).Turned(y: 130 * i)),
        isRipe ? Gem(0.085f, 0.42f, Yellow).Turned(x: 22).At(0, 0.72f, 0.09f) : Model.Empty).Scaled(size));

    /// <summary>
    /// The ears are there at each size and only change colour when ripe, unlike the cob of the
    /// maize.
    /// </summary>
    public static SceneObject Grain() => Field(9, Thatch, (size, isRipe) => Model.Of(
        Lathe(3, isRipe ? Thatch.Shaded(0.85f) : Leaf, (0.035f, 0), (0.01f, 0.5f)),
        Gem(0.065f, 0.32f, isRipe ? Gold : PaleLeaf, sides: 3).At(y: 0.56f)).Turned(x: 8).Scaled(size));

    /// <summary>
    /// The boll is scaled before it is moved, so its size changes with ripeness but its place on
    /// the bush doesn't.
    /// </summary>
    public static SceneObject Bolls() => Field(3, White, (size, isRipe) => Model.Of(
        Gem(0.22f, 0.4f, DarkLeaf, sides: 5).At(y: 0.2f),
        Gem(0.1f, 0.18f, isRipe ? White : PaleLeaf).Scaled(isRipe ? 1.1f : 0.5f).At(0, 0.36f, 0.12f).Around(3)).Scaled(size));

    public static SceneObject Herbs() => Field(3, Teal, (size, isRipe) => Model.Of(
        Frond(0.25f, 0.15f, Teal, rise: 0.8f).Around(4),
        isRipe ? Flower(0.18f, White, Yellow).LitAtNight(0.5f).At(y: 0.27f) : Model.Empty).Scaled(size));

    /// <summary>
    /// An unripe fruit is shrunk twice, by itself and with the plant: at size 0.6 it has 0.6 * 0.8
    /// * 0.6, or about 0.29 of its full size.
    /// </summary>
    public static SceneObject Gourds() => Field(2, Orange, (size, isRipe) => Model.Of(
        Frond(0.32f, 0.24f, DarkLeaf, rise: 0.35f).Around(3),
        Model.Of(Ball(0.23f, isRipe ? Orange : PaleLeaf).Stretched(y: 0.8f).At(y: 0.16f),
            Lathe(3, DarkLeaf, (0.04f, 0.32f), (0, 0.46f))).Scaled(isRipe ? 1 : size * 0.8f)).Scaled(size));

    private static SceneObject Field(int plants, Color marker, Growing plant)
    {
        var field = new SceneObject("Field");
        for (var stage = 0; stage < Stages; stage++)
        {
            var isRipe = stage == Stages - 1;
            // Stage 0 is the same seedling for all crops. The others get sizes 0.4, 0.6, 0.8 and
            // 1; the float factor comes first, so the division doesn't drop the fraction.
            var grown = stage == 0 ? Seedling() : plant(0.2f + 0.8f * stage / (Stages - 1), isRipe);
            var level = Model.Of(Bed(marker), Model.Of(plants, i => Planted(grown, i, plants)))
                .ToObject(StagePrefix + stage, Material.Foliage);
            // A new field shows its ripe crop until something else switches the levels.
            level.IsActive = isRipe;
            field.WithChildren(level);
        }

        return field;
    }

    /// <summary>Tilled earth, with a marker in the crop's colour that tells young fields apart.</summary>
    private static Model Bed(Color marker) => Model.Of(
        Taper(6, 0.56f, 0.5f, BedHeight, Soil).WithoutUnderside(),
        Patch(0.05f, 0.66f, Soil.Shaded(0.8f)).Row(3, x: 0.26f).At(y: BedHeight + 0.008f),
        Lathe(3, PaleWood, (0.02f, 0), (0.02f, 0.2f)).At(z: -0.46f),
        Gem(0.055f, 0.11f, marker, sides: 3).At(0, 0.23f, -0.46f));

    private static Model Seedling() => Lathe(3, PaleLeaf, (0.04f, 0), (0, 0.09f));

    private static Model Planted(Model plant, int index, int count)
    {
        const int OneRing = 3;
        // Up to three plants share one ring. With more, each third one stands close in: of nine,
        // numbers 0, 3 and 6 are at 0.13 and the other six at 0.33.
        var distance = count <= OneRing ? 0.24f : index % OneRing == 0 ? 0.13f : 0.33f;
        // The first turn spins the plant on its own stem, the second carries it around the bed.
        // Number 4 of 9 is spun by 280 degrees and stands at 160 + 60 = 220.
        return plant.Turned(y: 70 * index).At(0, BedHeight, distance).Turned(y: 360f * index / count + 60);
    }
}
