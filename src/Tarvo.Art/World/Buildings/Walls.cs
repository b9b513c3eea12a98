/*
 * Describes each kind of wall by a pier and one span, which Wall hands to a WallShapes and a
 * WallJoint. The joint finds the neighbouring walls as the game runs and swaps the mesh for the
 * one that fits. A span must run from the centre to x 0.5, because WallShapes turns it by 60
 * degrees for each joined side.
 */
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The walls: a pier on each unit, and half a span towards each neighbouring wall.</summary>
internal static class Walls
{
    /// <summary>
    /// Stakes at 0.23 and 0.41 keep a step of 0.18 across the joint, as the neighbour's nearest
    /// stands at 0.59.
    /// </summary>
    public static SceneObject Palisade() => Wall(
        pier: Model.Of(Stake(0.19f, 1.45f, Wood), Lathe(5, Rope, (0.2f, 0.72f), (0.2f, 0.84f))),
        span: Model.Of(
            Stake(0.115f, 1.12f, Wood.Shaded(0.88f)).At(x: 0.23f),
            Stake(0.115f, 1.24f, Wood).At(x: 0.41f),
            Block(0.5f, 0.08f, 0.25f, DarkWood).At(0.25f, 0.5f)));

    public static SceneObject Rampart() => Wall(
        pier: Model.Of(Taper(6, 0.42f, 0.33f, 1.05f, Stone).Mottled(), Taper(6, 0.38f, 0.3f, 0.14f, PaleStone).At(y: 1.05f)),
        span: Model.Of(3, i => Box(0.5f, 0.3f, 0.52f - 0.07f * i, i == 1 ? DarkStone.Shaded(1.2f) : Stone)
            .At(0.25f, 0.3f * i)).Topped(PaleStone));

    /// <summary>
    /// The span's merlon ends at the edge, from x 0.4 to 0.5, and makes a whole one with the
    /// neighbour's half.
    /// </summary>
    public static SceneObject Battlement() => Wall(
        pier: Model.Of(
            Prism(6, 0.35f, 1.3f, Brick).Mottled(0.05f),
            Taper(6, 0.35f, 0.42f, 0.14f, PaleStone).At(y: 1.25f),
            Box(0.2f, 0.18f, 0.12f, Brick).At(0, 1.39f, 0.3f).Turned(y: 30).Around(3)),
        span: Model.Of(
            Box(0.5f, 0.2f, 0.46f, Stone), Box(0.5f, 0.95f, 0.38f, Brick.Shaded(0.92f)),
            Box(0.5f, 0.08f, 0.46f, PaleStone).At(y: 0.95f), Box(0.1f, 0.18f, 0.4f, Brick).At(0.2f, 1.03f)).At(x: 0.25f));

    private static SceneObject Wall(Model pier, Model span)
    {
        var shapes = new WallShapes(pier.WithoutUnderside(), span.WithoutUnderside());
        // The joint needs this MeshRenderer to be there, since it only replaces its mesh. No
        // joined sides gives the straight piece along X.
        return new SceneObject("Wall").WithMesh(shapes.For(joinedSides: 0)).With(new WallJoint { Shapes = shapes });
    }

    private static Model Stake(float radius, float height, Color color) => Model.Of(
        Lathe(5, color, (radius, 0), (radius, height - 0.22f)), Lathe(5, PaleWood, (radius, height - 0.22f), (0, height)));
}
