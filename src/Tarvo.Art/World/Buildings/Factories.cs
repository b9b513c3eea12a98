/*
 * Builds the scene objects of five powered machines out of primitive shapes in code. A public
 * method passes its fixed shapes to a new Prop, then chains on the moving parts with their pivots
 * and motions, and last the lights and particle emitters. No state is kept between calls. Fixed
 * and moving parts are tied together only by repeated coordinates, so a shape that is moved or
 * resized needs its pivot and emitter positions changed with it.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The powered machines: white casings, one strong colour each, and cold light.</summary>
internal static class Factories
{
    /// <summary>
    /// The arm's pivot, 0.5 up at z -0.52, is the top of the tapered pedestal. The goods slide
    /// 0.38, exactly the spacing of their row, so at the end of a slide an item stands where its
    /// neighbour began; change both numbers together. The ink patch lies at 0.37, a hundredth above
    /// the 0.36 belt box, so the two surfaces don't coincide.
    /// </summary>
    public static SceneObject Assembler() => new Prop(Site.Triangle,
            TriangleFloor(Iron),
            Box(1.76f, 0.36f, 0.48f, Alloy).At(z: 0.33f),
            Patch(1.7f, 0.34f, Ink).At(0, 0.37f, 0.33f),
            Box(0.36f, 0.5f, 0.56f, Blue).At(-0.72f, 0.3f, 0.33f),
            Monitor(0.28f, Energy).At(-0.72f, 0.62f, 0.61f),
            Taper(6, 0.36f, 0.24f, 0.5f, Alloy).At(z: -0.52f))
        .Moving(RobotArm(), new(0, 0.5f, -0.52f), Motions.Swing(Vector3.UnitY, 32, beats: 6))
        .Moving(Model.Of(Box(0.22f, 0.04f, 0.22f, DarkLeaf), Box(0.1f, 0.08f, 0.1f, Gold)).Row(3, x: 0.38f),
            new(-0.05f, 0.37f, 0.33f), Motions.Slide(new(0.38f, 0, 0), beats: 3))
        .WhileWorking(Emitters.Sparks(new(0.2f, 0.5f, 0.33f), Energy));

    /// <summary>
    /// Lathe points are pairs of radius and height. The green bands have radius 0.335 against the
    /// column's 0.32, so they stand just proud of it. The pipes join the vessels by sharing their x
    /// and z, and the stirrer is 0.5 long so that it turns inside the vat rim's inner radius of
    /// 0.28.
    /// </summary>
    public static SceneObject ChemicalPlant() => new Prop(Site.Triangle,
            TriangleFloor(Iron),
            Lathe(8, Alloy, (0.32f, 0), (0.32f, 1.2f), (0.18f, 1.4f), (0.1f, 2.05f), (0, 2.05f)).At(z: -0.56f),
            Lathe(8, Leaf, (0.335f, 0), (0.335f, 0.14f)).Row(2, y: 0.45f).At(0, 0.7f, -0.56f),
            Ball(0.38f, Yellow, sides: 8).At(-0.52f, 0.58f, 0.28f),
            Taper(4, 0.32f, 0.22f, 0.35f, DarkIron).At(-0.52f, 0, 0.28f),
            Model.Of(Prism(8, 0.36f, 0.22f, Alloy), Prism(8, 0.31f, 0.62f, PaleLeaf).Glowing(0.45f).LitAtNight(0.5f),
                Tube(8, 0.36f, 0.28f, 0.08f, Alloy).At(y: 0.6f)).At(0.52f, 0, 0.28f),
            Pipe(Copper, 0.05f, new(-0.52f, 0.9f, 0.28f), new(-0.52f, 1.15f, 0.28f), new(0, 1.15f, -0.5f)),
            Pipe(Copper, 0.05f, new(0, 1.5f, -0.56f), new(0.52f, 1.2f, 0.28f), new(0.52f, 0.6f, 0.28f)))
        .Moving(Block(0.5f, 0.07f, 0.06f, Steel), new(0.52f, 0.66f, 0.28f), Motions.Spin(Vector3.UnitY, 6))
        .With(Emitters.Lamplight(new(0.5f, 1, 0.6f), PaleLeaf, range: 2.5f))
        .WhileWorking(Emitters.Plume(new(0, 2.1f, -0.56f), 0.5f, PaleLeaf), Emitters.Motes(new(0.52f, 0.65f, 0.28f), Leaf));

    /// <summary>
    /// The five threads leave one point on the spindle's own axis, x 0 and z -0.5, so the spin
    /// doesn't part them from it. They fan out to x = 0.22 * i - 0.44, which runs from -0.44 to
    /// 0.44 and stays within the 1.2 long roller.
    /// </summary>
    public static SceneObject NanoSpinner() => new Prop(Site.Triangle,
            TriangleFloor(Iron),
            Taper(6, 0.42f, 0.3f, 0.4f, Alloy).At(z: -0.5f),
            TaperedBox(0.26f, 0.7f, 0.44f, 0.7f, Alloy).At(0.72f, 0, 0.32f).MirroredInX(),
            Model.Of(5, i => Rod(new(0, 1.3f, -0.5f), new(0.22f * i - 0.44f, 0.66f, 0.3f), 0.014f, Energy, sides: 3)).Glowing(),
            Block(1, 0.4f, 0.02f, Violet).Turned(x: -20).At(0, 0.28f, 0.56f))
        .Moving(Model.Of(Lathe(6, Violet, (0.1f, 0), (0.3f, 0.3f), (0.3f, 0.7f), (0.06f, 1.1f), (0, 1.5f)).Mottled(),
                Gem(0.07f, 0.3f, Energy).Glowing().At(0, 0.5f, 0.42f).Around(3), Torus(0.42f, 0.06f, Alloy, 6).At(y: 0.5f)),
            new(0, 0.4f, -0.5f), Motions.Spin(Vector3.UnitY, 12))
        .Moving(Roller(6, 0.2f, 1.2f, Violet).Mottled(), new(0, 0.52f, 0.32f), Motions.Spin(Vector3.UnitX, 4))
        .WhileWorking(Emitters.Motes(new(0, 0.7f, 0.1f), Energy, radius: 0.4f));

    /// <summary>
    /// The three arms meet over the centre at 1.72. The cone is turned upside down at 1.62, so its
    /// tip hangs at 1.38; the ring starts at 0.38 and rises 0.9 to 1.28, which stops it short of
    /// the tip.
    /// </summary>
    public static SceneObject Fabricator() => new Prop(Site.Triangle,
            TriangleFloor(Iron),
            Taper(6, 0.62f, 0.52f, 0.3f, DarkIron),
            Disc(0.42f, Energy).Glowing(0.5f).At(y: 0.31f),
            Model.Of(TaperedBox(0.3f, 1.5f, 0.34f, 0.6f, Alloy).At(z: -0.78f),
                Rod(new(0, 1.45f, -0.8f), new(0, 1.72f, 0), 0.11f, Teal)).Around(3),
            Prism(6, 0.24f, 0.22f, Alloy).At(y: 1.62f),
            Cone(6, 0.14f, 0.24f, Energy).Glowing().Turned(x: 180).At(y: 1.62f))
        .Moving(Model.Of(Shard(0.09f, 0.7f, Crystal).Stretched(z: 0.4f), Block(0.32f, 0.05f, 0.07f, Gold),
                Block(0.05f, 0.2f, 0.05f, Navy).At(y: -0.1f)).Glowing(0.3f),
            new(0, 0.58f, 0), Motions.Hover(0.05f, 3), Motions.Hover(0.03f, 1))
        .Moving(Torus(0.46f, 0.07f, Energy).Glowing(0.7f), new(0, 0.38f, 0), Motions.Slide(new(0, 0.9f, 0), beats: 4))
        .With(Emitters.Lamplight(new(0, 1, 0), Energy))
        .WhileWorking(Emitters.Motes(new(0, 0.35f, 0), Energy, radius: 0.4f));

    /// <summary>
    /// Half of an octagon's 45 degree step, 22.5, turns a flat wall to the front. That wall is 1.08
    /// * cos(22.5°), about 1.0, from the axis, so panels at 1.01 sit just outside it. Around copies
    /// about the origin, so the shift to z -0.1 has to come after it. The dome's pivot at 1.12 is
    /// the top of the blue band.
    /// </summary>
    public static SceneObject Laboratory() => new Prop(Site.Centred,
            HexagonFloor(1, Steel),
            Model.Of(Prism(8, 1.08f, 1.05f, Alloy), Prism(8, 1.14f, 0.12f, Blue).At(y: 1)).Turned(y: 22.5f).At(z: -0.1f),
            Panel(0.55f, 0.3f, Crystal).Glowing(0.2f).LitAtNight().At(0, 0.64f, 1.01f).Around(8).At(z: -0.1f),
            Box(0.66f, 0.9f, 0.4f, Blue).At(z: 1.02f),
            Arch(0.42f, 0.74f, Navy).At(z: 1.23f),
            Flask(Energy, 0.6f).At(1.24f, FloorHeight, 0.1f),
            Flask(Rift, 0.5f).At(-1.24f, FloorHeight, 0.1f))
        .Moving(Model.Of(Dome(0.86f, White, sides: 8, bands: 3),
                Rod(new(0, 0.3f, 0.2f), new(0, 1.05f, 1), 0.15f, Navy, sides: 6, endRadius: 0.21f),
                Rod(new(0, 1.02f, 0.97f), new(0, 1.07f, 1.02f), 0.17f, Energy, sides: 6).Glowing(0.7f)).Turned(y: 50),
            new(0, 1.12f, -0.1f), Motions.Spin(Vector3.UnitY, 1))
        .With(Emitters.Lamplight(new(0, 0.9f, 1.6f), Crystal))
        .WhileWorking(Emitters.Motes(new(1.24f, 0.6f, 0.1f), Energy), Emitters.Motes(new(-1.24f, 0.5f, 0.1f), Rift));

    /// <summary>
    /// Modelled around the shoulder at the origin, because the caller places and swings it there.
    /// From the pivot at z -0.52 the tip at z 0.85 lands on z 0.33, the centre line of the belt, at
    /// height 0.7.
    /// </summary>
    private static Model RobotArm() => Model.Of(
        Pipe(Orange, 0.1f, default, new(0, 0.8f, 0.05f), new(0, 0.6f, 0.8f)),
        Roller(6, 0.15f, 0.26f, DarkIron).At(0, 0.8f, 0.05f),
        Ball(0.17f, DarkIron),
        Rod(new(0, 0.66f, 0.8f), new(0, 0.2f, 0.85f), 0.09f, Steel, endRadius: 0.02f));
}
