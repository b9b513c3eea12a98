using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// Everything that is held in the hand, modelled about the fist: the hand hangs along -Y, so a blade or a haft
/// points along +Z and comes up when the arm is raised, and a barrel points along -Y and comes level with the arm.
/// The three tiers of arms are stone and copper, then steel, then white alloy with a glowing edge.
/// </summary>
internal static class Weapons
{
    private sealed record Tier(Color Blade, Color Hilt, Color Guard, float Glow);

    private static readonly Dictionary<string, Tier> Tiers = new()
    {
        ["base"] = new(Copper, DarkWood, Rope, 0),
        ["mid"] = new(Steel, Navy, Iron, 0),
        ["high"] = new(Alloy, Ink, Energy, 1),
    };

    private const float OneHandGrip = 0.07f;
    private const float TwoHandGrip = 0.17f;

    /// <summary>How far a staff reaches below and above the fist, along the arm.</summary>
    private const float StaffFoot = 0.4f;
    private const float StaffHead = 0.72f;

    /// <summary>The grip, a little below the middle of the fist.</summary>
    private static readonly Vector3 Fist = new(0, -0.045f, 0);

    /// <summary>Where a staff's spells leave it: its gem.</summary>
    public static readonly Vector3 StaffTip = Fist + new Vector3(0, StaffHead, 0);

    public static IEnumerable<(string Id, Func<Model> Build)> All()
    {
        foreach (var (tier, look) in Tiers)
        {
            yield return ($"{tier}_sword_01", () => Sword(look, 0.5f, 0.08f));
            // The second is a two-handed blade: broad, with a long grip and a wide guard, so that even its picture,
            // which is fitted to its size, is not the first one's.
            yield return ($"{tier}_sword_02", () => tier == "base" ? Sword(look, 0.65f, 0.15f, TwoHandGrip) : Sword(look, 0.85f, 0.2f, TwoHandGrip));
            yield return ($"{tier}_gun_01", () => Pistol(look));
            yield return ($"{tier}_gun_02", () => Rifle(look));
        }

        yield return ("stone_axe", () => Hafted(Wood, Slab(0.06f, Stone, (0, -0.02f), (0.16f, -0.06f), (0.16f, 0.08f), (0, 0.05f))));
        yield return ("stone_hammer", () => Hafted(Wood, RoundedBlock(0.12f, 0.12f, 0.2f, 0.03f, Stone).Turned(y: 90).At(x: 0.02f)));
        yield return ("iron_pick", () => Hafted(DarkWood, Model.Of(Rod(new(-0.2f, -0.05f, 0), new(0.2f, -0.05f, 0), 0.025f, Iron, 4),
            Cone(4, 0.025f, 0.06f, Steel).Turned(z: 100).At(0.2f, -0.05f).MirroredInX(), Box(0.05f, 0.06f, 0.05f, DarkIron).At(y: -0.07f))));
        yield return ("watering_can", WateringCan);
        yield return ("orc_axe", () => Hafted(Bark, Model.Of(
            Slab(0.04f, Rust, (0, -0.1f), (0.22f, -0.18f), (0.26f, 0.02f), (0.2f, 0.18f), (0, 0.08f)),
            Cone(4, 0.03f, 0.1f, Bone).Turned(z: -90).At(-0.03f, 0.02f)), length: 0.75f));
        yield return ("ogre_club", () => Model.Of(
            Rod(Fist - new Vector3(0, 0, 0.12f), Fist + new Vector3(0, 0.03f, 0.9f), 0.05f, Bark, 6, 0.13f),
            Model.Of(5, i => Cone(3, 0.03f, 0.08f, Bone).Turned(x: 90 + 30 * i, y: 72 * i).At(Fist + new Vector3(0, 0.02f, 0.7f)))));
        // Held a third of the way up, so that its foot clears the ground while the arm hangs.
        yield return ("rift_staff", () => Model.Of(
            Rod(Fist - new Vector3(0, StaffFoot, 0), Fist + new Vector3(0, StaffHead - 0.06f, 0), 0.025f, DarkWood, 5),
            Torus(0.08f, 0.025f, Gold, 6).Turned(x: 90).At(Fist + new Vector3(0, StaffHead - 0.02f, 0)),
            Gem(0.06f, 0.16f, Rift, 5).Glowing(0.9f).At(Fist + new Vector3(0, StaffHead, 0))));
    }

    private static Model Sword(Tier tier, float length, float width, float grip = OneHandGrip) => Model.Of(
        Rod(Fist - new Vector3(0, 0, grip), Fist + new Vector3(0, 0, 0.05f), 0.025f, tier.Hilt, 5),
        Ball(0.035f, tier.Guard, 5, 2).At(Fist - new Vector3(0, 0, grip + 0.01f)),
        Block(0.035f, grip > OneHandGrip ? width * 1.8f + 0.06f : width * 2.4f, 0.04f, tier.Guard).Turned(z: 90).At(Fist + new Vector3(0, 0, 0.06f)),
        Slab(0.025f, tier.Blade, (-width / 2, 0), (width / 2, 0), (width / 2, length * 0.85f), (0, length), (-width / 2, length * 0.85f))
            .Turned(x: 90).Turned(z: 90).At(Fist + new Vector3(0, 0, 0.07f)),
        Edge(tier, Block(0.03f, 0.012f, length * 0.78f, tier.Guard).At(Fist + new Vector3(0, 0, 0.07f + length * 0.42f))));

    private static Model Pistol(Tier tier) => Model.Of(
        Block(0.05f, 0.1f, 0.06f, tier.Hilt).At(Fist + new Vector3(0, 0, -0.02f)),
        Rod(Fist + new Vector3(0, 0, 0.04f), Fist + new Vector3(0, -0.26f, 0.04f), 0.035f, tier.Blade, 6),
        Edge(tier, Torus(0.04f, 0.015f, tier.Guard, 6).At(Fist + new Vector3(0, -0.24f, 0.04f))),
        Block(0.02f, 0.03f, 0.04f, tier.Guard).At(Fist + new Vector3(0, -0.06f, 0.085f)));

    private static Model Rifle(Tier tier) => Model.Of(
        Block(0.06f, 0.3f, 0.09f, tier.Hilt).At(Fist + new Vector3(0, 0.16f, 0)),
        Rod(Fist + new Vector3(0, 0, 0.04f), Fist + new Vector3(0, -0.5f, 0.04f), 0.035f, tier.Blade, 6),
        Block(0.05f, 0.22f, 0.06f, tier.Hilt).At(Fist + new Vector3(0, -0.14f, 0.03f)),
        Edge(tier, Model.Of(Torus(0.045f, 0.015f, tier.Guard, 6).At(Fist + new Vector3(0, -0.47f, 0.04f)),
            Block(0.02f, 0.12f, 0.03f, tier.Guard).At(Fist + new Vector3(0, -0.1f, 0.09f)))));

    /// <summary>A handle through the fist, with its head at the far end.</summary>
    private static Model Hafted(Color haft, Model head, float length = 0.5f) => Model.Of(
        Rod(Fist - new Vector3(0, 0, 0.08f), Fist + new Vector3(0, 0, length), 0.022f, haft, 5),
        head.Turned(z: -90).At(Fist + new Vector3(0, 0, length - 0.02f)));

    private static Model WateringCan() => Model.Of(
        Lathe(6, Teal, (0.1f, -0.3f), (0.11f, -0.14f), (0.08f, -0.12f)), Disc(0.1f, Teal, 6).InsideOut().At(y: -0.3f),
        Torus(0.06f, 0.015f, Teal.Shaded(0.8f), 6).Turned(z: 90).At(0, -0.08f),
        Rod(new(0, -0.26f, 0.08f), new(0, -0.14f, 0.28f), 0.018f, Teal, 4),
        Cone(5, 0.04f, 0.03f, Teal.Shaded(1.2f)).Turned(x: 60).At(0, -0.14f, 0.28f));

    private static Model Edge(Tier tier, Model trim) => tier.Glow > 0 ? trim.Glowing(tier.Glow) : trim;
}
