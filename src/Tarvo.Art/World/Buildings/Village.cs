/*
 * Builds the homes of a street as Props, each on a Plot of ground with its fixed parts listed
 * first and its smoke and light added last through With. The private methods model pieces around
 * their own origin, standing on y 0, so that a house can shift, turn and repeat them. Emitters are
 * placed by coordinates of their own: when a chimney or door moves, the matching emitter must be
 * moved by hand.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The houses of the castaways and their guards.</summary>
internal static class Village
{
    private static readonly Color Lawn = Color.Hex(0x74B85E);

    /// <summary>
    /// The eight-sided walls are turned by 22.5, half of a 45 degree side, so that a flat side
    /// faces the front. Posts stand on the corners and casements on the flats, whose distance is
    /// 1.46 * cos 22.5, or about 1.35. The five windows come out at -45, 45, 90, 180 and 270
    /// degrees, which leaves 0 free for the door. Each layer of the roof starts a little below the
    /// top of the last, so no gap shows between them.
    /// </summary>
    public static SceneObject Cottage() => new Prop(Site.Street,
            Plot(2, Lawn),
            Lathe(8, Stone, (1.56f, 0), (1.52f, 0.35f), (1.4f, 0.35f)).Turned(y: 22.5f).Mottled(0.05f),
            Lathe(8, Plaster, (1.46f, 0.3f), (1.46f, 1.8f)).Turned(y: 22.5f),
            Post(1.75f, DarkWood, 0.12f).At(z: 1.44f).Turned(y: 22.5f).Around(8),
            Model.Of(
                Lathe(8, Thatch.Shaded(0.88f), (1.4f, 1.72f), (1.86f, 1.66f), (1.84f, 1.78f), (1.3f, 2.3f)),
                Lathe(8, Thatch, (1.4f, 2.2f), (1.38f, 2.32f), (0.66f, 2.92f)),
                Lathe(8, Teal, (0.76f, 2.82f), (0.24f, 3.35f), (0, 3.85f))).Turned(y: 22.5f).Mottled(0.03f),
            Door(0.66f, 1.4f, Teal).At(z: 1.45f),
            Model.Of(5, i => Casement(0.44f).At(0, 1.02f, 1.35f).Turned(y: i < 2 ? 90 * i - 45 : 90 * (i - 1))),
            Chimney(0.34f, 3, Brick).At(0.85f, 0, -0.6f),
            Lantern().At(0.52f, 1.15f, 1.52f),
            Patch(0.7f, 0.7f, PaleStone).At(0, 0.06f, 1.8f),
            Fence(1.3f, White).At(z: 2.05f).Turned(y: 90).MirroredInX(),
            FlowerBed().At(z: 1.85f).Turned(y: 42).MirroredInX(),
            LogPile(0.8f).At(0, FloorHeight, -1.8f))
        .With(Emitters.Plume(new(0.85f, 3.05f, -0.6f), 0.55f), Emitters.Lamplight(new(0, 1.2f, 2.1f), Window, range: 4.5f));

    /// <summary>
    /// The upper floor is 2.1 deep over a ground floor of 1.9, so it juts out by 0.1 at front and
    /// back; the door at z 0.6 belongs to the lower wall and the gable window at 0.9 to the dormer.
    /// Windows are mirrored around the house's own centre before the shift to z -0.35, otherwise
    /// the back ones would miss their wall.
    /// </summary>
    public static SceneObject Tavern() => new Prop(Site.Street,
            Plot(2, Wood),
            Box(2.9f, 1.5f, 1.9f, PaleStone).At(z: -0.35f),
            House(3.1f, 1, 2.1f, Plaster, Red, courses: 4).At(0, 1.5f, -0.35f),
            House(1, 1, 1.1f, Plaster, Red).Turned(y: 90).At(0, 1.7f, 0.4f),
            Block(3.2f, 0.12f, 2.2f, DarkWood).At(0, 1.5f, -0.35f),
            Door(0.7f, 1.32f, Red).At(z: 0.6f),
            Casement(0.42f).At(0, 2.25f, 0.9f),
            Casement(0.46f).Row(2, x: 1.9f).At(0, 0.85f, 0.95f).MirroredInZ().At(z: -0.35f),
            Casement().Row(2, x: 2.1f).At(0, 1.98f, 1.05f).MirroredInZ().At(z: -0.35f),
            Casement(0.42f).Row(2, x: 0.9f).At(0, 2, 1.55f).Turned(y: 90).MirroredInX().At(z: -0.35f),
            Chimney(0.4f, 3.7f, Stone).At(-1, 0, -0.7f),
            Block(0.07f, 0.07f, 0.85f, DarkWood).At(1.5f, 2.1f, 1.1f),
            Tankard().Scaled(2).At(1.5f, 1.58f, 1.25f),
            Model.Of(Post(0.5f, DarkWood, 0.12f), Prism(8, 0.36f, 0.06f, PaleWood).At(y: 0.5f), Tankard().At(y: 0.56f))
                .At(0.95f, 0, 1.35f).MirroredInX(),
            Lantern().At(0.55f, 1.1f, 0.72f).MirroredInX(),
            Barrel(0.65f).Row(2, z: 0.55f).At(1.8f, 0, -0.2f).MirroredInX())
        .With(Emitters.Plume(new(-1, 3.75f, -0.7f), 0.6f), Emitters.Lamplight(new(0, 1.3f, 1.6f), Amber, range: 5, intensity: 1.4f));

    /// <summary>
    /// The four goods lie on the counter's top at 0.55, at x -0.78, -0.26, 0.26 and 0.78, which
    /// centres them; a fifth would need a new offset. Their index is also the seed of each Rock.
    /// The back windows are turned before they are moved, so they face outwards at z -1.35, the
    /// rear wall.
    /// </summary>
    public static SceneObject TradingPost() => new Prop(Site.Street,
            Plot(2, Sand),
            House(2.8f, 1.9f, 1.7f, PaleWood, Blue, courses: 4).At(z: -0.5f),
            Awning(2.7f, 1.1f, Orange, stripes: 9).At(0, 1.72f, 0.35f),
            Post(1.38f, DarkWood).At(1.3f, 0, 1.35f).MirroredInX(),
            Panel(1.9f, 0.7f, Window).LitAtNight(0.8f).At(0, 1, 0.36f),
            Box(2.2f, 0.55f, 0.55f, Wood).Topped(PaleWood).At(z: 1.38f),
            Model.Of(new[] { Berry, Yellow, Leaf, Crystal }.Select((goods, i) =>
                Rock(0.19f, 0.2f, goods, i).At(0.52f * i - 0.78f, 0.55f, 1.45f))),
            Casement(0.44f).At(0, 1.2f, 1.4f).Turned(y: 90).MirroredInX().At(z: -0.5f),
            Casement(0.44f).Row(2, x: 1.3f).Turned(y: 180).At(0, 1.1f, -1.35f),
            Model.Of(Prism(10, 0.4f, 0.08f, Gold), Block(0.18f, 0.1f, 0.18f, DarkWood).At(y: 0.04f))
                .LitAtNight(0.4f).Turned(x: 90).At(0, 3.05f, -0.54f),
            Crate(0.55f).At(1.8f, 0, -0.3f), Crate(0.4f).Turned(y: 20).At(1.8f, 0.55f, -0.3f), Sack(Cloth, 0.5f).At(1.8f, 0, 0.45f),
            Barrel(0.6f).At(-1.8f, 0, 0.3f), Crate(0.5f).At(-1.8f, 0, -0.45f))
        .With(Emitters.Lamplight(new(0, 1.2f, 1.9f), Window, range: 4.5f));

    /// <summary>
    /// Curtains stand at every 60 degrees and turrets halfway between, where the wall's corners
    /// are. Sides at distance 2.5 would be 2.89 long, so curtains of 2.7 fall short of the corners
    /// and the turrets cover the gaps. Scaling the finished ring of turrets by 0.94 draws it
    /// inwards as well, from 2.85 to about 2.68. The keep's casements lean by 3 degrees to follow
    /// its tapering walls.
    /// </summary>
    public static SceneObject Barracks() => new Prop(Site.Street,
            Plot(3, Sand),
            Model.Of(6, i => Curtain().At(z: 2.5f).Turned(y: 60 * i)),
            Model.Of(6, i => Turret().At(z: 2.85f).Turned(y: 30 + 60 * i)).Scaled(0.94f),
            Box(1.5f, 2, 0.7f, PaleStone).At(z: 2.55f),
            Door(0.95f, 1.55f, Wood).At(z: 2.9f),
            Lantern().At(0.66f, 1.3f, 3).MirroredInX(),
            Roof(1.3f, 0.7f, 0.3f, DarkLeaf, courses: 2).At(0, 2, 2.55f),
            Model.Of(
                Taper(6, 1.45f, 1.3f, 2.8f, PaleStone).Mottled(0.04f),
                Prism(6, 1.5f, 0.25f, DarkWood).At(y: 2.7f),
                Lathe(6, DarkLeaf, (0, 2.95f), (1.75f, 2.95f), (0.7f, 3.8f), (0, 4.8f))).Turned(y: 30),
            Casement(0.4f).Turned(x: -3).At(0, 2.1f, 1.17f).Around(6),
            Flag(1, Amber).At(y: 4.6f))
        .With(Emitters.Firelight(new(0, 1.4f, 3.6f), range: 5));

    /// <summary>Turned to match the units once the house is turned to its street.</summary>
    private static Model Plot(int rings, Color color) => HexagonFloor(rings, color).Turned(y: 30);

    /// <summary>
    /// Stretching in X alone leaves the dome 0.22 high, the height at which the blossoms sit.
    /// </summary>
    private static Model FlowerBed() => Model.Of(
        Dome(0.22f, DarkLeaf, sides: 5).Stretched(x: 2),
        Gem(0.08f, 0.1f, Blossom).Row(3, x: 0.22f).At(y: 0.22f));

    /// <summary>
    /// Stands on y 0 with its handle towards +Z, so the tavern can use it both on a table top at
    /// 0.56 and, at twice the size, as its hanging sign.
    /// </summary>
    private static Model Tankard() => Model.Of(
        Prism(6, 0.09f, 0.17f, Amber).LitAtNight(0.5f), Dome(0.1f, White).Stretched(y: 0.6f).At(y: 0.17f),
        Block(0.04f, 0.1f, 0.08f, DarkWood).At(0, 0.09f, 0.11f));

    /// <summary>
    /// Runs along X, with merlons 0.3 wide at steps of 0.6, so that gaps and merlons are equal.
    /// Topped comes after the joining and so covers wall and merlons alike.
    /// </summary>
    private static Model Curtain() =>
        Model.Of(Box(2.7f, 1.2f, 0.36f, Stone), Box(0.3f, 0.22f, 0.36f, Stone).Row(3, x: 0.6f).At(y: 1.2f))
            .Topped(PaleStone).WithoutUnderside();

    private static Model Turret() =>
        Model.Of(Taper(6, 0.5f, 0.44f, 1.85f, PaleStone), Cone(6, 0.6f, 0.85f, DarkLeaf).At(y: 1.85f));
}
