using static Tarvo.Art.Bones;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// The bodies of the planet's other folk and of the raiders. A raider kind must be told apart from the others at a
/// glance in a fight, so each has its own skin, its own clothes and something in its outline that no other has.
/// </summary>
internal static class CreatureParts
{
    private sealed record Look(
        Color Skin, Color Shirt, Color Trousers, Color Boots, Color Eyes,
        Model HeadExtra, Model ChestExtra, float HeadWidth = 1, float Girth = 1, float Limbs = 1, float Glow = 0, bool Cheeks = false);

    private static readonly Dictionary<string, Func<Look>> Looks = new()
    {
        // Small and green, all ears and teeth, in rags.
        ["Goblin"] = () => new(GoblinSkin, Hide.Shaded(0.8f), Bark, Bark, Yellow,
            Model.Of(Slab(0.03f, GoblinSkin, (0, -0.05f), (0.22f, 0.1f), (0.02f, 0.06f)).Turned(y: 90).At(0.17f, 0.2f)
                    .MirroredInX(),
                Cone(3, 0.015f, 0.04f, White).Turned(x: 180).At(0.04f, 0.1f, 0.17f).MirroredInX()),
            Block(0.44f, 0.06f, 0.27f, Rope).Turned(z: 20).At(y: 0.18f), HeadWidth: 1.15f, Cheeks: true),
        // Broad and olive, with tusks, a topknot and shoulder spikes.
        ["Orc"] = () => new(OrcSkin, DarkIron, Hide, Coal, Red,
            Model.Of(Cone(4, 0.025f, 0.07f, Bone).At(0.07f, 0.06f, 0.17f).MirroredInX(),
                Rod(new(0, 0.34f, -0.05f), new(0, 0.48f, -0.12f), 0.04f, Ink, 4, 0.01f)),
            Model.Of(Cone(4, 0.04f, 0.12f, Bone).Turned(z: -60).At(0.24f, 0.3f).MirroredInX(),
                Block(0.1f, 0.3f, 0.27f, Rust).Turned(z: 35).At(y: 0.15f)), Girth: 1.1f, Limbs: 1.2f),
        // Huge and soft, with a belly that comes first and a single brow.
        ["Ogre"] = () => new(OgreSkin, Hide, Bark, Bark, Ink,
            Model.Of(Block(0.3f, 0.05f, 0.04f, Chestnut).At(0, 0.28f, 0.17f), Ball(0.05f, OgreSkin.Shaded(0.9f), 5, 3).At(0, 0.15f, 0.19f)),
            Model.Of(Ball(0.2f, OgreSkin, 7, 4).Stretched(y: 0.8f).At(0, 0.1f, 0.09f), Block(0.5f, 0.06f, 0.3f, Rope).At(y: 0.01f)),
            HeadWidth: 0.9f, Girth: 1.35f, Limbs: 1.35f),
        // Blue-grey and long-armed, with a great nose and mossy shoulders.
        ["Troll"] = () => new(TrollSkin, Leaf.Shaded(0.7f), TrollSkin.Shaded(0.8f), TrollSkin.Shaded(0.7f), Amber,
            Model.Of(Wedge(0.07f, 0.09f, 0.1f, TrollSkin.Shaded(0.9f)).Turned(x: -90).At(0, 0.2f, 0.17f),
                Cone(4, 0.04f, 0.1f, Bone).Turned(z: -30).At(0.15f, 0.34f).MirroredInX()),
            Rock(0.16f, 0.12f, DarkLeaf, 3).At(0.16f, 0.28f).MirroredInX(), Girth: 1.15f, Limbs: 1.5f),
        // Pale and bony, in a torn shroud, with eyes that burn.
        ["Undead"] = () => new(GhostSkin, Smoke.Shaded(0.7f), DarkStone, DarkStone, Energy,
            Model.Of(Block(0.12f, 0.03f, 0.02f, Ink).At(0, 0.08f, 0.172f), Block(0.02f, 0.04f, 0.02f, White).Row(4, x: 0.028f).At(0, 0.08f, 0.175f)),
            Model.Of(Block(0.05f, 0.2f, 0.02f, Smoke.Shaded(0.7f)).Row(4, x: 0.1f).Turned(z: 6).At(0, -0.12f, 0.12f),
                Block(0.3f, 0.03f, 0.02f, Bone).Row(3, y: 0.07f).At(0, 0.1f, 0.126f)), HeadWidth: 0.9f, Limbs: 0.85f, Glow: 1),
        // Tall in a pointed hood and a long violet robe, with stars on it.
        ["DarkWizard"] = () => new(Skin.Shaded(0.8f), Violet.Shaded(0.6f), Violet.Shaded(0.5f), Ink, Rift,
            Model.Of(Lathe(6, Violet.Shaded(0.6f), (0.25f, 0.1f), (0.24f, 0.36f), (0.12f, 0.52f), (0, 0.72f)).At(z: -0.03f),
                Model.Of(3, i => Gem(0.025f, 0.05f, Gold).Glowing(0.5f).At(-0.08f + 0.08f * i, 0.42f - 0.05f * (i % 2), 0.16f))),
            Model.Of(TaperedBox(0.5f, 0.6f, 0.36f, 0.7f, Violet.Shaded(0.6f)).At(y: -0.55f), Block(0.05f, 0.5f, 0.02f, Gold).At(0, -0.2f, 0.14f)),
            Glow: 0.8f),
        // A human bandit: red scarf over the face, a bandolier and a patched coat.
        ["raider"] = () => new(TanSkin, Red.Shaded(0.75f), DarkStone, Coal, Ink,
            Model.Of(Block(0.38f, 0.1f, 0.36f, Red).At(0, 0.1f, 0.005f), Faces.Crop(Ink)),
            Model.Of(Block(0.06f, 0.42f, 0.27f, DarkWood).Turned(z: 38).At(y: 0.15f),
                Block(0.025f, 0.05f, 0.02f, Gold).Row(4, y: 0.06f).Turned(z: 38).At(0, 0.15f, 0.14f)), Cheeks: true),
        // A small sprite of the woods: pale, leaf-clad, with long ears and a glowing mark.
        ["LocalElf"] = () => new(ElfSkin, Leaf, PaleLeaf.Shaded(0.85f), DarkLeaf, DarkLeaf,
            Model.Of(Slab(0.025f, ElfSkin, (0, -0.04f), (0.2f, 0.14f), (0.03f, 0.04f)).Turned(y: 90).At(0.17f, 0.2f).MirroredInX(),
                Gem(0.02f, 0.04f, Energy).Glowing(0.8f).At(0, 0.29f, 0.175f)),
            Model.Of(Slab(0.02f, PaleLeaf, (0, 0), (0.14f, 0.12f), (0, 0.3f), (-0.14f, 0.12f)).At(0, -0.1f, 0.14f),
                Slab(0.02f, DarkLeaf, (0, 0), (0.14f, 0.12f), (0, 0.3f), (-0.14f, 0.12f)).Turned(x: 20).At(0, 0.12f, -0.14f)),
            Cheeks: true),
    };

    public static IEnumerable<string> Kinds => Looks.Keys;

    public static IEnumerable<(string Path, Func<SceneObject> Build)> All() => Looks.SelectMany(kind =>
        new (string, Func<SceneObject>)[]
        {
            ($"Head/Head_{kind.Key}", () => HeadOf(kind.Key, kind.Value())),
            ($"Eye/Eye_{kind.Key}", () => EyesOf(kind.Key, kind.Value())),
            ($"Chest/Chest_{kind.Key}", () => ChestOf(kind.Key, kind.Value())),
            ($"Hand/Hand_{kind.Key}", () => Part.Of($"Hand_{kind.Key}", Body.Hands(kind.Value().Skin, kind.Value().Limbs))),
            ($"Leg/Leg_{kind.Key}", () => LegsOf(kind.Key, kind.Value())),
            ($"Foot/Foot_{kind.Key}", () => Part.Of($"Foot_{kind.Key}", Body.Feet(kind.Value().Boots, kind.Value().Limbs))),
        });

    private static SceneObject HeadOf(string kind, Look look) =>
        Part.Of($"Head_{kind}", (Head, Model.Of(Body.Head(look.Skin, look.HeadWidth, look.Cheeks), look.HeadExtra)));

    private static SceneObject EyesOf(string kind, Look look)
    {
        var eye = Model.Of(Block(0.06f, 0.05f, 0.015f, look.Glow > 0 ? look.Eyes : White),
            Block(0.03f, 0.035f, 0.01f, look.Glow > 0 ? White : look.Eyes).At(0, 0, 0.009f));
        return Part.Of($"Eye_{kind}", (Head, (look.Glow > 0 ? eye.Glowing(look.Glow) : eye)
            .Turned(z: -10).At(0.08f * look.HeadWidth, 0.2f, 0.171f).MirroredInX()));
    }

    private static SceneObject ChestOf(string kind, Look look) => Part.Of($"Chest_{kind}",
    [
        (Chest, Model.Of(Body.Torso(look.Shirt, look.Limbs > 1 ? 1.1f : 1, look.Girth), look.ChestExtra)),
        .. Body.Sleeves(look.Shirt, look.Limbs > 1.3f ? 0.7f : 0.6f, look.Limbs),
        .. Part.Pair(ArmL, ArmR, Body.Limb(look.Skin, ArmLength * 0.5f, 0.06f * look.Limbs, 0.055f * look.Limbs).At(y: -ArmLength * 0.45f)),
    ]);

    private static SceneObject LegsOf(string kind, Look look) => Part.Of($"Leg_{kind}",
        [(Hips, Body.Pelvis(look.Trousers, look.Girth)), .. Body.Legs(look.Trousers, look.Limbs)]);
}
