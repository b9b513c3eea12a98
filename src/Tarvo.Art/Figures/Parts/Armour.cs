/*
 * Turns three tier records into wearable parts for head, hands, chest, legs and feet. All pairs a
 * path with a delegate, so a part is modelled only when its delegate runs; the delegate calls a
 * builder with its tier. The builders take the underlying body shape from Body, widen it by the
 * tier's bulk, lay trim over it and pass pairs of bone and model to Part.Of. A piece brings its
 * own body shape with it: a helmet contains a head, and gloves contain hands.
 */
using static Tarvo.Art.Bones;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// Worn gear in three tiers that read apart at a glance: soft hide and rope, then riveted iron, then white alloy with
/// a glowing trim. Each tier is also bulkier than the one before, and the second piece of a slot heavier than the first.
/// </summary>
internal static class Armour
{
    /// <summary>
    /// Name goes into paths and part names and also picks the shapes in the switches, where a name
    /// other than "base" or "mid" gets the high shapes. Glow 0 leaves the trim unlit. Bulk
    /// multiplies the sizes in Body, so 1.04 is 4% wider than bare.
    /// </summary>
    private sealed record Tier(string Name, Color Main, Color Trim, float Glow, float Bulk);

    private static readonly Tier[] Tiers =
    [
        new("base", Hide, Rope, 0, 1.04f),
        new("mid", Iron, Steel, 0, 1.1f),
        new("high", Alloy, Energy, 0.9f, 1.16f),
    ];

    /// <summary>
    /// Three tiers of eight pieces give 24 entries. The last segment of a path repeats the name
    /// that the builder gives to Part.Of, so change both together. The "BodyPart/" prefix is added
    /// later, by BodyParts.All.
    /// </summary>
    public static IEnumerable<(string Path, Func<SceneObject> Build)> All() => Tiers.SelectMany(tier => new (string, Func<SceneObject>)[]
    {
        ($"Head/{tier.Name}_head_01", () => Helmet(tier)),
        ($"Hand/{tier.Name}_hand_01", () => Gloves(tier)),
        ($"Chest/{tier.Name}_chest_01", () => Coat(tier, heavy: false)),
        ($"Chest/{tier.Name}_chest_02", () => Coat(tier, heavy: true)),
        ($"Leg/{tier.Name}_leg_01", () => Greaves(tier, heavy: false)),
        ($"Leg/{tier.Name}_leg_02", () => Greaves(tier, heavy: true)),
        ($"Foot/{tier.Name}_foot_01", () => Boots(tier, heavy: false)),
        ($"Foot/{tier.Name}_foot_02", () => Boots(tier, heavy: true)),
    });

    private static Model Trim(Model model, Tier tier) => tier.Glow > 0 ? model.Glowing(tier.Glow) : model;

    private static SceneObject Helmet(Tier tier)
    {
        var size = tier.Bulk;
        // Trim has to stand proud of the shell to be seen: the mid band has radius 0.235 over a
        // dome of 0.23, and the front of the high visor is at z = 0.215 against 0.21 for the
        // shell.
        var shell = tier.Name switch
        {
            "base" => Model.Of(
                Dome(0.22f, tier.Main, 6, 2).Stretched(y: 0.8f).At(y: 0.28f),
                Block(0.06f, 0.14f, 0.12f, tier.Main).At(0.2f, 0.18f, -0.02f).MirroredInX(),
                Torus(0.2f, 0.03f, tier.Trim, 6).At(y: 0.29f),
                Prism(6, 0.05f, 0.03f, Glass).Glowing(0.2f).Turned(x: 90).At(0.06f, 0.3f, 0.2f).MirroredInX(),
                Block(0.05f, 0.02f, 0.02f, DarkWood).At(0, 0.3f, 0.2f)),
            "mid" => Model.Of(
                Dome(0.23f, tier.Main, 8, 3).At(y: 0.24f),
                Lathe(8, tier.Trim, (0.235f, 0.22f), (0.235f, 0.27f)),
                Block(0.03f, 0.12f, 0.03f, tier.Trim).At(0, 0.2f, 0.2f),
                Slab(0.03f, Red, (-0.1f, 0), (0.12f, 0), (0.05f, 0.12f)).Turned(y: 90).At(0, 0.44f, 0)),
            _ => Model.Of(
                RoundedBlock(0.44f, 0.36f, 0.42f, 0.1f, tier.Main).At(y: 0.22f),
                Trim(Block(0.34f, 0.07f, 0.03f, tier.Trim), tier).At(0, 0.22f, 0.2f),
                Trim(Post(0.12f, tier.Trim, 0.03f), tier).At(0.16f, 0.38f, -0.05f).MirroredInX()),
        };
        // Only the shell grows with the tier. The head inside keeps its plain size, because the
        // features in Faces are placed at fixed distances for that head.
        return Part.Of($"{tier.Name}_head_01", (Head, Model.Of(Body.Head(Skin), shell.Scaled(size))));
    }

    /// <summary>
    /// Hide is near the colour of skin, so leather gloves are dark; every tier has a flared cuff that stands out from
    /// the sleeve, so that gloves show on a figure at playing distance.
    /// </summary>
    private static SceneObject Gloves(Tier tier) => Part.Of($"{tier.Name}_hand_01",
    [
        .. Body.Hands(tier.Name == "base" ? Hide.Shaded(0.6f) : tier.Main, tier.Bulk),
        .. Part.Pair(HandL, HandR, Trim(Lathe(6, tier.Trim, (0.068f * tier.Bulk, 0.03f), (0.09f * tier.Bulk, 0.1f), (0.092f * tier.Bulk, 0.13f)), tier)),
    ]);

    private static SceneObject Coat(Tier tier, bool heavy)
    {
        // A heavy coat adds 6% to the tier's bulk: 1.04 becomes about 1.10, and 1.16 about 1.23.
        var bulk = tier.Bulk * (heavy ? 1.06f : 1);
        // These ornaments sit at fixed depths, while the front of the torso is at 0.125 times the
        // bulk, so raising a bulk brings the cloth closer to covering them.
        var front = tier.Name switch
        {
            "base" => Model.Of(Block(0.03f, 0.28f, 0.02f, tier.Trim).Turned(z: 30).At(0, 0.15f, 0.13f)),
            "mid" => Model.Of(Block(0.3f, 0.2f, 0.03f, tier.Trim).At(0, 0.17f, 0.13f),
                Block(0.03f, 0.03f, 0.02f, DarkIron).Row(3, x: 0.1f).At(0, 0.25f, 0.15f)),
            _ => Trim(Gem(0.05f, 0.1f, tier.Trim, 6).Turned(x: 90).At(0, 0.18f, 0.14f), tier),
        };
        // Used by the heavy coat alone, which enlarges it by 1.3 and shifts it by x = -0.01, the
        // same shift that Body.Sleeves gives the arm, so that cap and sleeve share an axis.
        var shoulder = Model.Of(
            Dome(0.1f * bulk, tier.Main, 6, 2).Stretched(y: 0.7f).At(y: -0.01f),
            Trim(Lathe(6, tier.Trim, (0.1f * bulk, -0.02f), (0.1f * bulk, 0.0f)), tier));
        (string, Model)[] extra = heavy
            ? [.. Part.Pair(ArmL, ArmR, shoulder.Scaled(1.3f).At(x: -0.01f)),
               (Bones.Chest, Block(0.44f * bulk, 0.05f, 0.28f * bulk, tier.Trim).At(y: 0.01f))]
            : [];
        // Bulk serves as both width and girth. Torso multiplies x by the girth again below y =
        // 0.12, so the waist widens by the square: a bulk of 1.16 gives about 1.35 there.
        return Part.Of($"{tier.Name}_chest_0{(heavy ? 2 : 1)}",
        [
            (Bones.Chest, Model.Of(Body.Torso(tier.Main, bulk, bulk), front)),
            .. Body.Sleeves(tier.Main, thickness: bulk),
            .. extra,
        ]);
    }

    private static SceneObject Greaves(Tier tier, bool heavy)
    {
        // Legs hang down from y = 0, hence the negative height. The plate does not scale with
        // bulk, but its front at z = 0.095 still clears the thickest leg, whose radius here is
        // about 0.087 (0.0695 × 1.16 × 1.08).
        var knee = Trim(RoundedBlock(0.1f, 0.08f, 0.04f, 0.02f, tier.Trim).At(0, -LegLength * 0.55f, 0.075f), tier);
        return Part.Of($"{tier.Name}_leg_0{(heavy ? 2 : 1)}",
        [
            (Hips, Model.Of(Body.Pelvis(tier.Main, tier.Bulk), Block(0.38f * tier.Bulk, 0.05f, 0.26f, tier.Trim).At(y: 0.09f))),
            .. Body.Legs(tier.Main, tier.Bulk * (heavy ? 1.08f : 1)),
            .. heavy ? Part.Pair(LegL, LegR, knee) : [],
        ]);
    }

    /// <summary>
    /// Both boots use the same foot; only the trim differs. The heavy pair has a cuff rising from
    /// the ankle joint, the light pair a strip along the sole, which is wider than the foot (0.14
    /// against 0.13) so that it shows.
    /// </summary>
    private static SceneObject Boots(Tier tier, bool heavy) => Part.Of($"{tier.Name}_foot_0{(heavy ? 2 : 1)}",
    [
        .. Body.Feet(tier.Main, tier.Bulk),
        .. Part.Pair(FootL, FootR, Trim(heavy
            ? Lathe(6, tier.Trim, (0.075f, 0), (0.08f, 0.1f))
            : Block(0.14f * tier.Bulk, 0.025f, 0.22f * tier.Bulk, tier.Trim).At(0, -FootHeight + 0.01f, 0.03f), tier)),
    ]);
}
