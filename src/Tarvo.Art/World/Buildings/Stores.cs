/*
 * Builds each storehouse as one Prop: a Site that says how it stands, then fittings placed in the
 * building's own coordinates, with y up and the front towards +Z. Calls in a chain apply from left
 * to right, so a turn after a shift swings the part around the origin.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The places where goods are kept.</summary>
internal static class Stores
{
    public static SceneObject Chest() => new Prop(Site.Centred,
        Box(0.72f, 0.46f, 0.58f, Wood),
        Box(0.76f, 0.08f, 0.19f, PaleWood).Row(3, z: 0.21f).At(y: 0.46f),
        Box(0.08f, 0.56f, 0.64f, DarkWood).At(x: 0.25f).MirroredInX(),
        Block(0.12f, 0.14f, 0.04f, Gold).At(0, 0.4f, 0.31f));

    /// <summary>
    /// The house reaches 0.475 forward of its centre at z -0.28, so its front is at 0.195 and the
    /// door at 0.2 stands just clear of it. The small crate's y of 0.41 rests it on the larger one
    /// and must follow that crate's size.
    /// </summary>
    public static SceneObject Shed() => new Prop(Site.Triangle,
        TriangleFloor(Sand),
        House(0.95f, 0.9f, 0.95f, Wood, Thatch).Turned(y: 90).At(z: -0.28f),
        Door(0.46f, 0.72f, PaleWood).At(z: 0.2f),
        Crate().At(0.68f, FloorHeight, 0.42f),
        Crate(0.26f).Turned(y: 25).At(0.68f, 0.41f, 0.42f),
        Barrel().At(-0.74f, FloorHeight, 0.3f),
        Sack(Cloth).At(-0.5f, FloorHeight, 0.56f));

    /// <summary>
    /// The side windows are set at half the house's width, 0.875, then turned, mirrored and only
    /// last shifted by the house's own -0.12; shifted earlier, they would swing out of line with
    /// the walls. The cloth and teal panels lie 0.01 apart so that their faces don't coincide.
    /// </summary>
    public static SceneObject Warehouse() => new Prop(Site.Centred,
        HexagonFloor(1, Stone),
        House(1.75f, 1.25f, 1.75f, Brick, Iron, courses: 4).Turned(y: 90).At(z: -0.12f),
        Panel(1.1f, 1.02f, Cloth).At(0, 0.53f, 0.765f),
        Panel(0.96f, 0.16f, Teal).Row(5, y: 0.19f).At(0, 0.52f, 0.775f),
        Casement(0.26f).At(0, 1.52f, 0.76f),
        Casement(0.28f).Row(2, x: 0.8f).At(0, 0.8f, 0.875f).Turned(y: 90).MirroredInX().At(z: -0.12f),
        Crate().Row(2, z: 0.4f).At(1.14f, FloorHeight),
        Crate().Turned(y: 15).At(0.55f, FloorHeight, 1.04f),
        Barrel().Row(2, z: 0.36f).At(-1.14f, FloorHeight));

    public static SceneObject TributeHall() => new Prop(Site.Centred,
            HexagonFloor(1, PaleStone),
            Box(1.9f, 0.2f, 1.8f, Stone),
            Box(1.55f, 1.3f, 1.05f, Plaster).At(z: -0.3f),
            Prism(6, 0.09f, 1.1f, White).Row(4, x: 0.5f).At(0, 0.2f, 0.7f),
            Model.Of(GableRoof(1.7f, 1.75f, White, 0.5f), Roof(1.55f, 1.75f, 0.5f, Violet)).Turned(y: 90).At(y: 1.3f),
            Prism(8, 0.17f, 0.04f, Gold).Glowing(0.2f).Turned(x: 90).At(0, 1.5f, 0.85f),
            Door(0.42f, 0.8f, Navy).At(0, 0.2f, 0.23f),
            Casement(0.3f).At(0, 0.8f, 0.775f).Turned(y: 90).MirroredInX().At(z: -0.3f),
            Flag(2.2f, Gold).At(1.2f, 0, 0.2f).MirroredInX(),
            Sack(Gold).At(0.62f, FloorHeight, 1.06f),
            Crate(0.3f).At(-0.6f, FloorHeight, 1.08f))
        .With(Emitters.Lamplight(new(0, 0.9f, 1.1f), Window));
}
