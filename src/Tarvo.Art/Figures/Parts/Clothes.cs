/*
 * Builds the plain head, hands, clothes and back or belt items that BodyParts.All lists. The
 * dictionaries map a content number to a delegate, and the numbers have gaps, so they are keys and
 * not positions. Chest and Trousers lay details over the shapes from Body and add the matching
 * sleeves or legs.
 */
using static Tarvo.Art.Bones;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The everyday bodies and clothes of colonists and villagers, by the number that the content gives them.</summary>
internal static class Clothes
{
    public static SceneObject Head0() => Part.Of("Head_0", (Head, Body.Head(Skin)));

    public static SceneObject Hand0() => Part.Of("Hand_0", Body.Hands(Skin));

    /// <summary>The crew's suits, a villager's vest, a hooded smock and a trader's long coat.</summary>
    public static readonly Dictionary<int, Func<SceneObject>> Chests = new()
    {
        [0] = () => Chest(0, Teal, Model.Of(
            Block(0.3f, 0.05f, 0.27f, Orange).At(y: 0.27f),
            Block(0.07f, 0.07f, 0.02f, Yellow).Glowing(0.3f).At(-0.09f, 0.2f, 0.13f))),
        [2] = () => Chest(2, Cloth, Model.Of(
            Block(0.16f, 0.28f, 0.27f, Hide).At(0.13f, 0.14f).MirroredInX(),
            Block(0.42f, 0.05f, 0.27f, DarkWood).At(y: 0.02f))),
        [3] = () => Chest(3, Violet, Model.Of(
            RoundedBlock(0.34f, 0.12f, 0.16f, 0.04f, Violet.Shaded(0.85f)).At(0, 0.3f, -0.12f),
            Block(0.2f, 0.08f, 0.02f, Violet.Shaded(1.15f)).At(0, 0.07f, 0.13f))),
        [7] = () => Chest(7, Red, Model.Of(
            TaperedBox(0.44f, 0.3f, 0.3f, 0.85f, Red).At(y: -0.26f),
            Block(0.06f, 0.5f, 0.02f, Gold).At(0, 0.04f, 0.15f),
            Block(0.44f, 0.05f, 0.29f, Gold).At(y: 0.02f))),
    };

    /// <summary>
    /// The key makes the path and the number passed to Trousers makes the part's name, so the two
    /// must agree; Chests and Feet follow the same rule.
    /// </summary>
    public static readonly Dictionary<int, Func<SceneObject>> Legs = new()
    {
        [0] = () => Trousers(0, Navy, Orange),
        [2] = () => Trousers(2, Hide, DarkWood),
        [3] = () => Trousers(3, DarkStone, Teal),
        [7] = () => Trousers(7, Gold.Shaded(0.8f), Red),
    };

    public static readonly Dictionary<int, Func<SceneObject>> Feet = new()
    {
        [0] = () => Part.Of("Foot_0", Body.Feet(DarkWood)),
        [2] = () => Part.Of("Foot_2", [.. Body.Feet(Hide, 0.92f), .. Straps(Rope)]),
        [3] = () => Part.Of("Foot_3", Body.Feet(Iron)),
        [6] = () => Part.Of("Foot_6", [.. Body.Feet(Orange), .. Straps(White)]),
    };

    /// <summary>A pouch on the belt, for the crew; a trader carries the whole shop on his back.</summary>
    public static SceneObject Global0() => Part.Of("Global_0",
        (Hips, Model.Of(Box(0.11f, 0.1f, 0.06f, Hide), Block(0.11f, 0.03f, 0.065f, DarkWood).At(y: 0.09f)).At(0.15f, -0.02f, 0.1f)));

    /// <summary>
    /// Negative z is behind the figure. The pack's near face is at z = -0.13, just clear of the
    /// plain torso's back at -0.125.
    /// </summary>
    public static SceneObject GlobalTrader() => Part.Of("Global_trader", (Bones.Chest, Model.Of(
        RoundedBlock(0.34f, 0.4f, 0.2f, 0.05f, Hide).At(0, 0.2f, -0.23f),
        Roller(6, 0.07f, 0.4f, Cloth).At(0, 0.43f, -0.23f),
        Block(0.2f, 0.12f, 0.02f, Gold).At(0, 0.15f, -0.34f),
        Fittings.Pot(0.07f, Copper).At(0.2f, 0.05f, -0.25f))));

    /// <summary>
    /// Bones.Chest is written in full because the plain name Chest means this method within the
    /// class.
    /// </summary>
    private static SceneObject Chest(int number, Color cloth, Model extra) => Part.Of($"Chest_{number}",
        [(Bones.Chest, Model.Of(Body.Torso(cloth), extra)), .. Body.Sleeves(cloth)]);

    /// <summary>
    /// The belt is 0.01 wider and deeper than the pelvis, so it stands 0.005 proud on each side
    /// instead of sinking into the cloth.
    /// </summary>
    private static SceneObject Trousers(int number, Color cloth, Color belt) => Part.Of($"Leg_{number}",
        [(Hips, Model.Of(Body.Pelvis(cloth), Block(0.37f, 0.04f, 0.25f, belt).At(y: 0.09f))), .. Body.Legs(cloth)]);

    /// <summary>
    /// The strap is 0.14 wide over a foot of 0.13 and lies below the foot's top, so it shows at the
    /// sides. It does not scale with the foot.
    /// </summary>
    private static (string, Model)[] Straps(Color color) =>
        Part.Pair(FootL, FootR, Block(0.14f, 0.025f, 0.1f, color).At(0, -0.01f, 0.06f));
}
