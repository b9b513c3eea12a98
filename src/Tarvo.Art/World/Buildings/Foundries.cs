/*
 * Builds the scene objects of four buildings that work with fire or molten metal, as fixed shapes
 * on a new Prop with motions, a constant firelight and effects for working hours chained on. In
 * the three with a hearth, the flames are a separate object set at the same place and size as the
 * hearth, so the opening stays when the fire is absent. The arc furnace instead shows a glowing
 * pool and lowers electrodes into it. Two small helpers make the ingots and the anvil.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The buildings that work with great heat.</summary>
internal static class Foundries
{
    /// <summary>
    /// The brick chimney begins at radius 0.16 and height 0.9, the point where the clay body ends,
    /// so the two colours meet without a gap. The hearth lies at z 0.485, just in front of the
    /// stone block's face at 0.48.
    /// </summary>
    public static SceneObject Kiln() => new Prop(Site.Centred,
            Lathe(8, Clay, (0.46f, 0), (0.47f, 0.35f), (0.36f, 0.7f), (0.16f, 0.9f)).Mottled(0.05f),
            Lathe(8, Brick.Shaded(0.8f), (0.16f, 0.9f), (0.14f, 1.12f), (0.18f, 1.18f), (0.1f, 1.18f)),
            Disc(0.11f, Coal, 8).At(y: 1.17f),
            Box(0.42f, 0.44f, 0.2f, PaleStone).At(z: 0.38f),
            Hearth(0.3f).At(0, 0.04f, 0.485f))
        .With(Emitters.Firelight(new(0, 0.4f, 0.8f), range: 2))
        .WhileWorking(Blaze(0.3f).At(0, 0.04f, 0.485f).ToObject("Blaze"), Emitters.Plume(new(0, 1.2f, 0)));

    /// <summary>
    /// The furnace parts are grouped so that one turn and one shift keep them aligned. After the
    /// turn a flat wall faces front, about 0.62 * cos(30°) = 0.537 from the axis, or z 0.137; the
    /// hearth at 0.145 sits just outside it. The flame patch at 0.15 lies on the 0.14 high spout
    /// and belongs to the blaze, so both come and go together.
    /// </summary>
    public static SceneObject Smelter() => new Prop(Site.Triangle,
            TriangleFloor(DarkStone),
            Model.Of(
                Lathe(6, Brick, (0.62f, 0), (0.6f, 0.75f), (0.32f, 1.35f), (0.26f, 2.1f)).Mottled(0.05f),
                Tube(6, 0.33f, 0.2f, 0.14f, DarkIron).At(y: 2.05f),
                Disc(0.22f, Fire).Glowing(0.6f).At(y: 2.1f),
                Prism(6, 0.63f, 0.1f, DarkIron).At(y: 0.7f)).Turned(y: 30).At(z: -0.4f),
            Hearth(0.46f).At(0, 0.1f, 0.145f),
            Box(0.26f, 0.14f, 0.4f, DarkIron).At(z: 0.3f),
            Rock(0.26f, 0.3f, Coal).At(-0.66f, 0, 0.38f),
            Rock(0.17f, 0.2f, Rust, seed: 2).At(-0.38f, 0, 0.56f),
            Ingot(Steel).Row(3, x: 0.15f).At(0.58f, FloorHeight, 0.42f),
            Ingot(Copper).Row(2, x: 0.15f).At(0.58f, 0.14f, 0.42f))
        .With(Emitters.Firelight(new(0, 0.5f, 0.6f), range: 2.5f))
        .WhileWorking(
            Model.Of(Blaze(0.46f).At(0, 0.1f, 0.145f), Patch(0.16f, 0.32f, Flame).Glowing().At(0, 0.15f, 0.32f))
                .ToObject("Blaze"),
            Emitters.Plume(new(0, 2.2f, -0.4f), 0.6f, Stone),
            Emitters.Motes(new(0, 2.1f, -0.4f), Fire));

    /// <summary>
    /// The anvil stands at 0.28, the height of its stump, which puts its face at 0.57 and the
    /// sparks just above. The hammer shares the anvil's z and swings about the z axis, so it stays
    /// in the plane of the anvil. The sword is turned 170 degrees to lean point down: 0.62 of blade
    /// from a hilt at 0.62 nearly touches the ground.
    /// </summary>
    public static SceneObject Smithy() => new Prop(Site.Triangle,
            TriangleFloor(Stone),
            Box(0.86f, 0.85f, 0.6f, DarkStone).At(z: -0.55f),
            Roof(0.8f, 0.62f, 0.3f, Navy, courses: 2).At(0, 0.95f, -0.52f),
            GableRoof(0.86f, 0.6f, DarkStone, 0.4f).At(0, 0.85f, -0.55f),
            Chimney(0.28f, 1.75f, Stone).At(0.15f, 0, -0.68f),
            Hearth(0.5f).At(0, 0.2f, -0.24f),
            Prism(6, 0.22f, 0.28f, Bark).At(0.45f, 0, 0.35f),
            Anvil().At(0.45f, 0.28f, 0.35f),
            Barrel(0.5f).Recolored(PaleWood, Water).At(-0.72f, 0, 0.3f),
            Model.Of(Slab(0.02f, Steel, (-0.05f, 0), (0.05f, 0), (0.05f, 0.5f), (0, 0.62f), (-0.05f, 0.5f)),
                Block(0.22f, 0.04f, 0.05f, Gold), Block(0.04f, 0.16f, 0.04f, Hide).At(y: -0.09f))
                .Turned(z: 170).At(-0.28f, 0.62f, 0.45f))
        .Moving(Camp.Hammer().Scaled(1.2f), new(0.85f, 0.66f, 0.35f), Motions.Swing(Vector3.UnitZ, -65, beats: 12))
        .With(Emitters.Firelight(new(0, 0.6f, 0.2f), range: 2.5f))
        .WhileWorking(
            Blaze(0.5f).At(0, 0.2f, -0.24f).ToObject("Blaze"),
            Emitters.Sparks(new(0.45f, 0.6f, 0.35f), Amber),
            Emitters.Plume(new(0.15f, 1.8f, -0.68f), 0.5f, Stone));

    /// <summary>
    /// The electrodes' lower ends are at the pivot height of 1. The slide of -0.26 takes them to
    /// 0.74, just under the melt at 0.76, so a change to either height must keep that dip. The
    /// melt's radius of 0.48 is a little more than the inner wall there, which closes the edge.
    /// </summary>
    public static SceneObject ArcFurnace() => new Prop(Site.Triangle,
            TriangleFloor(Iron),
            Lathe(8, DarkIron, (0.42f, 0), (0.6f, 0.35f), (0.6f, 0.8f), (0.48f, 0.85f), (0.46f, 0.74f)),
            Lathe(8, Amber, (0.615f, 0.48f), (0.615f, 0.62f)),
            Disc(0.48f, Fire, 8).Glowing(0.7f).At(y: 0.76f),
            Box(0.36f, 1.9f, 0.28f, Alloy).At(z: -0.8f),
            Box(0.26f, 0.2f, 1, Orange).At(0, 1.72f, -0.36f),
            Model.Of(Prism(6, 0.08f, 0.75f, Alloy), Prism(6, 0.17f, 0.07f, Copper).Row(3, y: 0.16f).At(y: 0.35f),
                Gem(0.1f, 0.2f, Energy).Glowing().At(y: 0.82f)).At(0.76f, 0, 0.42f).MirroredInX())
        .Moving(Model.Of(Prism(6, 0.3f, 0.1f, Steel).At(y: 0.35f), Prism(5, 0.06f, 0.75f, Coal).At(z: 0.17f).Around(3)),
            new(0, 1, 0), Motions.Slide(new(0, -0.26f, 0), beats: 4))
        .With(Emitters.Firelight(new(0, 1.2f, 0.3f)))
        .WhileWorking(Emitters.Sparks(new(0, 0.85f, 0), Energy), Emitters.Motes(new(0, 0.8f, 0), Flame, radius: 0.4f));

    /// <summary>
    /// Ingots lie on the floor or on one another, so the missing underside stays hidden. The height
    /// of 0.09 also decides where the smelter's second layer goes.
    /// </summary>
    private static Model Ingot(Color metal) => TaperedBox(0.13f, 0.09f, 0.32f, 0.75f, metal).WithoutUnderside();

    /// <summary>
    /// The slab is a side outline in x and y; its long slope on the negative side forms the horn.
    /// It starts at 0.16, a hundredth inside the 0.17 high foot, so no gap shows.
    /// </summary>
    private static Model Anvil() => Model.Of(
        TaperedBox(0.3f, 0.17f, 0.22f, 0.5f, DarkIron),
        Slab(0.18f, Iron, (-0.32f, 0.29f), (-0.12f, 0.16f), (0.2f, 0.16f), (0.2f, 0.29f)).Topped(Steel));
}
