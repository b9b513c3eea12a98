/*
 * Holds one array of model delegates per face feature, where the position in the array is the
 * choice number that BodyParts.All puts into the path. Inserting or reordering entries therefore
 * changes the faces that existing numbers give, while adding at the end does not. Eyes, eyebrows
 * and ears are modelled once around their own origin, then placed and mirrored by Pair or Ear;
 * noses and mouths sit on the centre line. Feature runs the chosen delegate and hangs the result
 * on the head bone.
 */
using static Tarvo.Art.Bones;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// The choices for each feature of a face, all on the head bone: the front of the head is at z = 0.17, and the eyes
/// sit at y = 0.2. Each is big enough to read from the usual camera, and they mix freely.
/// </summary>
internal static class Faces
{
    /// <summary>
    /// A hair in front of the face at 0.17, so that flat pieces do not share a plane with the skin
    /// and flicker.
    /// </summary>
    private const float Front = 0.171f;
    private const float EyeY = 0.2f;
    /// <summary>
    /// Half the distance between the eyes: mirroring puts them at x = 0.075 and -0.075.
    /// </summary>
    private const float EyeX = 0.075f;

    /// <summary>
    /// Layers are stacked forward so that the smaller ones show. In the second choice the white
    /// ends 0.0075 in front of the eye's origin and the pupil 0.015.
    /// </summary>
    public static readonly Func<Model>[] Eyes =
    [
        () => Pair(Model.Of(Block(0.05f, 0.075f, 0.02f, Ink), Block(0.018f, 0.018f, 0.01f, White).At(0.01f, 0.018f, 0.011f))),
        () => Pair(Model.Of(Block(0.075f, 0.075f, 0.015f, White), Block(0.04f, 0.045f, 0.01f, Ink).At(0, -0.005f, 0.01f))),
        () => Pair(Model.Of(Block(0.05f, 0.016f, 0.02f, Ink).Turned(z: 30).At(-0.015f), Block(0.05f, 0.016f, 0.02f, Ink).Turned(z: -30).At(0.015f))),
        () => Pair(Model.Of(Block(0.055f, 0.05f, 0.015f, Ink), Block(0.065f, 0.03f, 0.02f, Skin.Shaded(0.92f)).At(0, 0.022f, 0.004f))),
        () => Pair(Model.Of(Block(0.06f, 0.07f, 0.015f, White), Block(0.038f, 0.05f, 0.01f, Teal).At(0, -0.005f, 0.009f),
            Block(0.018f, 0.022f, 0.01f, Ink).At(0, -0.005f, 0.014f))),
    ];

    /// <summary>
    /// Heights count from the eye, since Pair adds EyeY: 0.065 here ends up at 0.265 on the head.
    /// </summary>
    public static readonly Func<Model>[] Eyebrows =
    [
        () => Pair(Block(0.07f, 0.018f, 0.02f, Chestnut).At(y: 0.065f)),
        () => Pair(Block(0.075f, 0.03f, 0.02f, Ink).Turned(z: -12).At(y: 0.065f)),
        () => Pair(Block(0.065f, 0.016f, 0.02f, Flax).Turned(z: 14).At(y: 0.07f)),
        () => Pair(Block(0.08f, 0.025f, 0.02f, Auburn).Turned(z: -4).At(y: 0.06f)),
    ];

    public static readonly Func<Model>[] Noses =
    [
        () => Block(0.04f, 0.05f, 0.04f, Skin.Shaded(0.9f)).At(0, EyeY - 0.05f, Front + 0.01f),
        () => Ball(0.032f, Blush.Shaded(0.95f), 5, 3).At(0, EyeY - 0.05f, Front + 0.01f),
        () => Wedge(0.04f, 0.06f, 0.06f, Skin.Shaded(0.88f)).Turned(x: -90).At(0, EyeY - 0.025f, Front),
    ];

    /// <summary>
    /// Mouths sit at about y = 0.09, which leaves room for the moustache at 0.115 below a nose
    /// centred near 0.15. Moving one of these heights means checking the others.
    /// </summary>
    public static readonly Func<Model>[] Mouths =
    [
        () => Model.Of(Block(0.06f, 0.016f, 0.02f, Ink), Block(0.025f, 0.016f, 0.02f, Ink).Turned(z: 35).At(0.038f, 0.006f)
            .MirroredInX()).At(0, EyeY - 0.11f, Front),
        () => Block(0.07f, 0.014f, 0.02f, Ink.Shaded(1.4f)).At(0, EyeY - 0.11f, Front),
        () => Model.Of(Block(0.04f, 0.04f, 0.02f, Ink), Block(0.03f, 0.012f, 0.02f, Berry).At(0, -0.012f, 0.003f))
            .At(0, EyeY - 0.115f, Front),
        () => Model.Of(Block(0.09f, 0.03f, 0.02f, Ink), Block(0.08f, 0.012f, 0.02f, White).At(0, 0.006f, 0.004f))
            .At(0, EyeY - 0.11f, Front),
    ];

    public static readonly Func<Model>[] Ears =
    [
        () => Ear(Ball(0.045f, Skin, 5, 3).Stretched(x: 0.6f)),
        () => Ear(Slab(0.025f, Skin, (0, -0.04f), (0.1f, 0.07f), (0.03f, 0.03f)).Turned(y: 90)),
        () => Ear(Ball(0.065f, Skin, 6, 3).Stretched(x: 0.5f, z: 0.8f)),
    ];

    /// <summary>
    /// The first choice is an empty model and not a missing entry, so number 0 still has a path and
    /// builds a part.
    /// </summary>
    public static readonly Func<Model>[] FaceHair =
    [
        () => Model.Empty, // clean-shaven
        () => Model.Of(Block(0.05f, 0.028f, 0.03f, Chestnut).Turned(z: -12).At(0.028f).MirroredInX()).At(0, EyeY - 0.085f, Front + 0.005f),
        () => Model.Of(
            RoundedBlock(0.32f, 0.11f, 0.09f, 0.035f, Auburn).At(0, 0.075f, Front - 0.025f),
            Block(0.05f, 0.1f, 0.2f, Auburn).At(HeadSize / 2 - 0.015f, 0.12f, 0.06f).MirroredInX(),
            Block(0.05f, 0.025f, 0.03f, Auburn).At(0.03f, EyeY - 0.085f, Front + 0.005f).MirroredInX()),
        () => Wedge(0.06f, 0.07f, 0.04f, Ink).Turned(x: 180).At(0, 0.1f, Front + 0.005f),
    ];

    /// <summary>
    /// Most styles add to Crop, which covers the scalp. The spikes of the second fan from -45 to 45
    /// degrees in z as i runs from 0 to 6, while i % 4 varies their lean. The curls of the seventh
    /// have no Crop: nine balls 0.8 radians apart reach 6.4, just over a full turn, so the ring
    /// closes.
    /// </summary>
    public static readonly Func<Model>[] Hair =
    [
        () => Crop(Chestnut),
        () => Model.Of(Crop(Flax), Model.Of(7, i => Cone(4, 0.06f, 0.14f, Flax).Turned(x: -50 + 20 * (i % 4), z: -45 + 15 * i)
            .At(0, 0.33f, -0.02f))),
        () => Model.Of(Crop(Auburn), RoundedBlock(0.42f, 0.26f, 0.3f, 0.06f, Auburn).At(0, 0.2f, -0.05f)),
        () => Model.Of(Crop(Ink), Ball(0.09f, Ink, 6, 3).At(0, 0.38f, -0.1f)),
        () => Model.Of(Crop(Berry).Stretched(x: 0.9f, y: 0.7f).At(y: 0.05f),
            Slab(0.07f, Berry, (-0.2f, 0), (0.2f, 0), (0.16f, 0.12f), (-0.12f, 0.1f)).Turned(y: 90).At(0, 0.3f, 0)),
        () => Model.Of(Crop(DarkWood), Rod(new(0, 0.3f, -0.17f), new(0, 0.05f, -0.27f), 0.05f, DarkWood, 5, 0.03f)),
        () => Model.Of(9, i => Ball(0.08f, Chestnut.Shaded(0.85f), 5, 3)
            .At(0.13f * MathF.Sin(i * 0.8f), 0.33f - 0.02f * (i % 3), 0.13f * MathF.Cos(i * 0.8f) - 0.03f)),
        () => Model.Of(Crop(Blue), Block(0.28f, 0.07f, 0.06f, Blue).Turned(z: -16).At(0.03f, 0.31f, 0.16f)),
    ];

    /// <summary>
    /// The choice is not checked: a number outside the array throws when the part is built, not
    /// when it is listed. BodyParts.All passes only indices within the array.
    /// </summary>
    public static SceneObject Feature(string part, int choice, Func<Model>[] choices) =>
        Part.Of($"{part}_{choice}", (Head, choices[choice]()));

    /// <summary>Hair that covers the crown, the back and a little of the brow.</summary>
    public static Model Crop(Color color) => Model.Of(
        RoundedBlock(0.39f, 0.14f, 0.37f, 0.06f, color).At(0, 0.33f, -0.005f),
        RoundedBlock(0.39f, 0.2f, 0.12f, 0.05f, color).At(0, 0.24f, -0.13f));

    /// <summary>
    /// The eye must be moved before it is mirrored; mirrored first, both copies would move to the
    /// same side. Offsets within the eye are mirrored too, so a highlight at x = 0.01 lies towards
    /// the outer side of both eyes.
    /// </summary>
    private static Model Pair(Model eye) => eye.At(EyeX, EyeY, Front).MirroredInX();

    /// <summary>
    /// Places the ear's origin 0.01 outside the side of a head of normal width and slightly below
    /// the eyes, at y = 0.17, then mirrors it.
    /// </summary>
    private static Model Ear(Model ear) => ear.At(HeadSize / 2 + 0.01f, EyeY - 0.03f, -0.01f).MirroredInX();
}
