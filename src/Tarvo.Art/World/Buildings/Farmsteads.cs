/*
 * Builds the scene objects of five buildings for growing and cooking food, with shapes, motions
 * and emitters chained onto a new Prop. Most are a single expression; the greenhouse first
 * computes a profile that its glass and its ribs share, and adds the glass as a separate
 * transparent object. Moving parts are modelled around their own origin and placed by the pivot
 * given to Moving. Pivots and emitters repeat the coordinates of the fixed shapes, so they have to
 * be edited together.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The buildings that grow and cook.</summary>
internal static class Farmsteads
{
    /// <summary>
    /// The hob's top is 0.5 + 0.06 = 0.56, which is where the pot stands; the lid's pivot at 0.77
    /// shares the pot's x and z. Hearth and Blaze take the same size and position, so the fire
    /// fills the opening. The blaze is made an object of its own to be handed to WhileWorking apart
    /// from the fixed model.
    /// </summary>
    public static SceneObject Stove() => new Prop(Site.Centred,
            Box(0.8f, 0.5f, 0.58f, Plaster),
            Box(0.86f, 0.06f, 0.64f, Brick).At(y: 0.5f),
            Hearth(0.32f).At(-0.12f, 0.08f, 0.295f),
            Prism(6, 0.08f, 0.75f, DarkIron).At(0.27f, 0.55f, -0.19f),
            Cone(6, 0.15f, 0.12f, Iron).At(0.27f, 1.32f, -0.19f),
            Pot(0.19f, Orange).At(-0.16f, 0.56f, 0),
            Dome(0.1f, Thatch).Stretched(x: 1.4f).At(0.24f, 0.56f, 0.14f))
        .Moving(Cone(6, 0.18f, 0.08f, Copper), new(-0.16f, 0.77f, 0), Motions.Swing(Vector3.UnitZ, 14, beats: 24))
        .With(Emitters.Firelight(new(0, 0.4f, 0.7f), range: 2))
        .WhileWorking(Blaze(0.32f).At(-0.12f, 0.08f, 0.295f).ToObject("Blaze"), Emitters.Plume(new(0.27f, 1.4f, -0.19f)));

    /// <summary>
    /// Turning the six-sided tower by 30 degrees brings a flat wall to the front for the door. The
    /// windows start at 60 degrees and repeat three times, giving 60, 180 and 300, which keeps them
    /// off the door's wall. Their tilt of -7 follows the taper of the plaster. The sails' pivot
    /// lies on the wooden shaft, just short of its end at z 0.58.
    /// </summary>
    public static SceneObject Windmill() => new Prop(Site.Triangle,
            TriangleFloor(Sand),
            Model.Of(
                Taper(6, 0.7f, 0.66f, 0.35f, Stone),
                Taper(6, 0.64f, 0.44f, 1.55f, Plaster).At(y: 0.35f),
                Lathe(6, Red, (0, 1.88f), (0.58f, 1.88f), (0.36f, 2.35f), (0, 2.65f))).Turned(y: 30).At(z: -0.15f),
            Door(0.34f, 0.62f, Teal).Turned(x: -4).At(z: 0.46f),
            Casement(0.2f).Turned(x: -7).At(0, 1.15f, 0.47f).Turned(y: 60).Around(3).At(z: -0.15f),
            Rod(new(0, 1.9f, 0), new(0, 1.9f, 0.58f), 0.07f, DarkWood),
            Sack(Cloth).At(0.72f, 0, 0.42f), Sack(Thatch).At(-0.7f, 0, 0.4f), Sack(Cloth, 0.3f).At(-0.48f, 0, 0.6f))
        .Moving(Sails(), new(0, 1.9f, 0.54f), Motions.Spin(Vector3.UnitZ, 3), Motions.Spin(Vector3.UnitZ, 0.5f));

    /// <summary>
    /// Five fences at 60 * (i + 1) degrees stand at 60 to 300, leaving the side at 0 open in front
    /// of the seedlings. The trees are scaled before they are placed, so their offsets stay in the
    /// building's own units.
    /// </summary>
    public static SceneObject TreeNursery() => new Prop(Site.Centred,
            HexagonFloor(1, Soil),
            Model.Of(5, i => Fence(1.4f, PaleWood).At(z: 1.22f).Turned(y: 60 * (i + 1))),
            Trees.AmberPine().Scaled(0.5f).At(-0.5f, 0, -0.65f),
            Trees.Puffball().Scaled(0.6f).At(0.5f, 0, -0.6f),
            Trees.CoralBlossom().Scaled(0.48f).At(0.88f, 0, 0.12f),
            Trees.AmberPine().Scaled(0.36f).At(-0.9f, 0, 0.1f),
            Model.Of(Taper(5, 0.1f, 0.14f, 0.2f, Clay).Topped(Soil), Frond(0.2f, 0.14f, PaleLeaf, 1).Around(3).At(y: 0.2f))
                .Row(3, x: 0.45f).At(0, FloorHeight, 0.8f),
            Post(0.6f, Steel))
        .Moving(Block(0.5f, 0.06f, 0.06f, Blue), new(0, 0.62f, 0), Motions.Spin(Vector3.UnitY, 6))
        .WhileWorking(Emitters.Chips(new(0, 0.66f, 0), Crystal));

    /// <summary>
    /// The vault lists radius and height from the foot to the crown. Both the glass and the six
    /// ribs are made from it, so a change to the shape keeps them together.
    /// </summary>
    public static SceneObject Greenhouse()
    {
        (float Radius, float Y)[] vault = [(1.36f, 0.25f), (1.25f, 0.95f), (0.72f, 1.55f), (0.2f, 1.72f)];
        // The 30 degree turn brings the corners of the glass onto the x axis, where the first rib
        // is drawn, so all six ribs run along the edges.
        var glass = Lathe(6, Glass.WithAlpha(0.3f), vault).Turned(y: 30).LitAtNight(0.3f);
        // The glass needs alpha blending, so it is added with its own material and not merged into
        // the prop's shapes. Its foot, radius 1.36 at height 0.25, is sunk into the white wall,
        // which spans 1.3 to 1.42 and is 0.27 high. Plants are moved out 0.72 before they are
        // turned, so they spread around the centre at 45, 135, 225 and 315 degrees.
        return new Prop(Site.Centred,
                HexagonFloor(1, PaleStone),
                Tube(6, 1.42f, 1.3f, 0.27f, White).Turned(y: 30).WithoutUnderside(),
                Pipe(White, 0.04f, [.. vault.Select(ring => new Vector3(ring.Radius, ring.Y, 0))]).Around(6),
                Torus(1.25f, 0.07f, White, sides: 6).Turned(y: 30).At(y: 0.95f),
                Prism(6, 0.28f, 0.08f, Teal).Turned(y: 30).At(y: 1.68f),
                Disc(1.3f, Soil).Turned(y: 30).At(y: 0.15f),
                Model.Of(new[] { Plants.BerryBush(), Plants.FairyRing(), Plants.Starleaf(), Plants.CurlFern() }
                    .Select((plant, i) => plant.At(0, 0.15f, 0.72f).Turned(y: 45 + 90 * i))),
                Trees.CandleCactus().Scaled(0.65f).At(y: 0.15f))
            .Moving(Block(0.6f, 0.03f, 0.1f, Steel).Around(2), new(0, 1.8f, 0), Motions.Spin(Vector3.UnitY, 8))
            .With(glass.ToObject("Glass", Material.Lit with { Blend = Blend.Alpha }))
            .With(Emitters.Lamplight(new(0, 1.3f, 0), Blossom))
            .WhileWorking(Emitters.Motes(new(0, 0.4f, 0), PaleLeaf, radius: 0.9f));
    }

    /// <summary>
    /// The counter's top is 0.42 + 0.05 = 0.47: the pot stands on it, and the plates travel a
    /// hundredth above it. The plume rises from the pot's x and z.
    /// </summary>
    public static SceneObject AutoGalley() => new Prop(Site.Triangle,
            TriangleFloor(PaleStone),
            RoundedBlock(0.9f, 1.3f, 0.7f, 0.1f, Alloy).At(0, 0.68f, -0.45f),
            Panel(0.6f, 0.3f, Amber).Glowing(0.4f).LitAtNight().At(0, 0.76f, -0.09f),
            Awning(0.9f, 0.3f, Red).At(0, 1.15f, -0.1f),
            Lathe(7, White, (0.2f, 1.3f), (0.2f, 1.55f), (0.33f, 1.66f), (0.24f, 1.82f), (0, 1.86f)).At(z: -0.45f),
            Box(1.7f, 0.42f, 0.46f, Red).At(z: 0.3f),
            Box(1.76f, 0.05f, 0.52f, Steel).At(0, 0.42f, 0.3f),
            Pot(0.2f, Orange).At(-0.64f, 0.47f, 0.3f))
        .Moving(Model.Of(Disc(0.14f, White), Dome(0.09f, Thatch).Topped(Leaf)).Row(3, x: 0.32f), new(0.1f, 0.48f, 0.34f),
            Motions.Slide(new(0.3f, 0, 0), beats: 4))
        .WhileWorking(Emitters.Plume(new(-0.64f, 0.72f, 0.3f), 0.35f, White));

    /// <summary>
    /// The hub is at the origin, so the sails turn about their centre. The four arms rest at 45,
    /// 135, 225 and 315 degrees. The cloth is offset to one side of its spar before the turn, so
    /// all four point the same way round. The red band is slightly wider and thicker than the
    /// cloth, which lets it show on both faces.
    /// </summary>
    private static Model Sails() => Model.Of(
        Gem(0.12f, 0.2f, Red).Turned(x: 90),
        Model.Of(4, i => Model.Of(Post(1.12f, DarkWood, 0.05f), Box(0.3f, 0.8f, 0.02f, Cloth).At(0.17f, 0.3f),
            Box(0.31f, 0.12f, 0.03f, Red).At(0.17f, 0.9f)).Turned(z: 45 + 90 * i)));
}
