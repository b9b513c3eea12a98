/*
 * Builds the scene objects of the quarry and the deep mine. Both put fixed shapes on a new Prop,
 * then chain on the machinery with its pivots and motions, and chips of rock for when they work.
 * The quarry's crane comes from a helper, and the cut stone on its hook is the same model as those
 * stacked on the rim.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The buildings that dig.</summary>
internal static class Mines
{
    /// <summary>
    /// The second lathe takes over at radius 1.16 and height 0.36, where the first ends, and steps
    /// inwards down to the pit floor at 0.03. The upper stone sits at 0.36 + 0.24 = 0.6, one
    /// stone's height above the row. The crane's pivot is on the mast, 0.15 below its top.
    /// </summary>
    public static SceneObject Quarry() => new Prop(Site.Centred,
            Lathe(6, Stone, (1.56f, 0), (1.42f, 0.36f), (1.16f, 0.36f)).Topped(PaleStone).Turned(y: 30).Mottled(0.04f),
            Lathe(6, DarkStone, (1.16f, 0.36f), (1.12f, 0.2f), (0.82f, 0.2f), (0.78f, 0.03f)).Topped(Stone).Turned(y: 30),
            Disc(0.8f, DarkIron).Turned(y: 30).At(y: 0.03f),
            CutStone().Row(2, x: 0.36f).At(0.2f, 0.36f, 1.1f),
            CutStone().At(0.2f, 0.6f, 1.1f),
            Rock(0.22f, 0.26f, Clay).At(-1.15f, 0.34f, 0.2f),
            Rock(0.2f, 0.24f, Stone, seed: 3).At(-0.25f, 0.03f, 0.1f),
            Post(1.9f, Wood, 0.14f).At(0.62f, 0, -1.02f),
            Rod(new(1.1f, 0.36f, -0.4f), new(0.62f, 1.3f, -1.02f), 0.05f, DarkWood),
            Rod(new(-0.2f, 0.36f, -1.15f), new(0.62f, 1.3f, -1.02f), 0.05f, DarkWood))
        .Moving(Jib().Turned(y: -30), new(0.62f, 1.75f, -1.02f), Motions.Swing(Vector3.UnitY, -40, beats: 2))
        .WhileWorking(Emitters.Chips(new(0, 0.2f, 0), PaleStone), Emitters.Plume(new(0, 0.1f, 0), 0.5f, Sand));

    /// <summary>
    /// The legs lean from 0.58 at the ground to 0.22 at 2.3, so at 0.95 they are about 0.43 out,
    /// which is where the crossbars sit; recompute these if the legs change. The drill's tip hangs
    /// 0.3 below its pivot, at 0.15, just over the dark shaft. The cart goes from z 1.05 to 0.7 and
    /// stays on the rails, which span about 0.46 to 1.3.
    /// </summary>
    public static SceneObject DeepMine() => new Prop(Site.Centred,
            HexagonFloor(1, DarkStone),
            Tube(4, 0.62f, 0.48f, 0.25f, Amber).Turned(y: 45),
            Patch(0.7f, 0.7f, Ink).At(y: 0.1f),
            Rod(new(0.58f, 0, 0.58f), new(0.22f, 2.3f, 0.22f), 0.07f, Red).Around(4),
            Model.Of(Block(0.9f, 0.06f, 0.06f, Red).At(0, 0.95f, 0.43f),
                Rod(new(-0.43f, 0.95f, 0.43f), new(0.3f, 1.75f, 0.3f), 0.035f, Steel)).Around(4),
            Box(0.74f, 0.08f, 0.74f, DarkIron).At(y: 2.25f),
            Lantern().At(0.3f, 2.33f, 0.3f),
            House(0.6f, 0.7f, 0.6f, Steel, Navy, courses: 2).Turned(y: 90).At(-1, 0, -0.1f),
            Casement(0.22f).At(-1, 0.42f, 0.2f),
            Box(0.04f, 0.08f, 0.85f, Steel).Row(2, x: 0.26f).At(z: 0.88f),
            Rock(0.34f, 0.42f, Rust).At(1.02f, 0, 0.05f),
            Rock(0.26f, 0.3f, Coal, seed: 2).At(0.78f, 0, 0.66f),
            Rock(0.22f, 0.26f, Verdigris, seed: 5).At(-0.68f, 0, 0.82f))
        .Moving(Wheel(0.42f, Amber, Steel), new(0, 2.7f, 0), Motions.Spin(Vector3.UnitZ, 5))
        .Moving(Model.Of(Post(1.9f, Steel, 0.08f), Cone(4, 0.22f, 0.5f, Alloy).Turned(x: 180).At(y: 0.2f)),
            new(0, 0.45f, 0), Motions.Spin(Vector3.UnitY, 14))
        .Moving(Model.Of(TaperedBox(0.32f, 0.24f, 0.4f, 1.25f, Iron), Rock(0.17f, 0.16f, Gold).At(y: 0.22f)),
            new(0, 0.13f, 1.05f), Motions.Slide(new(0, 0, -0.35f), beats: 3))
        .With(Emitters.Lamplight(new(0, 1.4f, 0.8f), Window))
        .WhileWorking(Emitters.Chips(new(0, 0.3f, 0), Rust));

    /// <summary>
    /// The height of 0.24 is relied on by the quarry's stack and by the rope's length in the crane.
    /// </summary>
    private static Model CutStone() => Box(0.32f, 0.24f, 0.28f, White.Shaded(0.92f));

    /// <summary>
    /// The origin is the point on the mast about which the crane swings. The rope runs from the
    /// beam at about 0.32 to -0.58, just inside the stone's top at -0.56. With the pivot at 1.75
    /// the load hangs at 0.95, clear of the stack, whose top is 0.84.
    /// </summary>
    private static Model Jib() => Model.Of(
        Rod(new(0, -0.1f, -0.35f), new(0, 0.35f, 1.2f), 0.07f, Amber),
        Block(0.24f, 0.24f, 0.24f, DarkStone).At(0, -0.14f, -0.32f),
        Post(0.9f, Rope, 0.03f).At(0, -0.58f, 1.15f),
        CutStone().At(0, -0.8f, 1.15f));
}
