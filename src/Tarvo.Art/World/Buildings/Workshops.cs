/*
 * Builds the workshops from a still body, parts that move and emitters for when work is going on.
 * A part given to Moving is modelled around its own origin, which the second argument then places;
 * a spinning part must therefore be centred on its axis. The positions of moving parts and
 * emitters repeat numbers from the body, so they have to change together.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>Where cloth, boards, medicine, charms and guns are made by hand.</summary>
internal static class Workshops
{
    /// <summary>
    /// The warp is modelled lying flat along Z: threads from 0 to 0.36, then four bands of cloth up
    /// to 0.76. Turned by 48 degrees and lifted to the upper roller, its far end comes down to
    /// about y 0.5, z 0.29, at the lower roller. The shuttle starts at x -0.28 and its slide of
    /// 0.56 is centred on the loom.
    /// </summary>
    public static SceneObject Loom() => new Prop(Site.Centred,
            Post(1.1f, Wood).At(0.38f, 0, -0.22f).MirroredInX(),
            Post(0.5f, Wood).At(0.38f, 0, 0.28f).MirroredInX(),
            Block(0.06f, 0.06f, 0.56f, DarkWood).At(0.38f, 0.2f, 0.03f).MirroredInX(),
            Roller(5, 0.06f, 0.9f, DarkWood).At(0, 1.04f, -0.22f),
            Roller(6, 0.09f, 0.72f, Red).At(0, 0.44f, 0.28f),
            Model.Of(
                Block(0.03f, 0.01f, 0.36f, Cloth).Row(8, x: 0.085f).At(z: 0.18f),
                Model.Of(new[] { Teal, Cloth, Amber, Red }.Select((dye, i) =>
                    Block(0.66f, 0.02f, 0.1f, dye).At(z: 0.41f + 0.1f * i)))).Turned(x: 48).At(0, 1.06f, -0.22f))
        .Moving(Gem(0.05f, 0.26f, DarkWood).Turned(z: 90), new(-0.28f, 0.84f, 0.05f), Motions.Slide(new(0.56f, 0, 0), beats: 8));

    /// <summary>
    /// One post becomes four by mirroring in X and Z around the origin; the shift to z -0.5 has to
    /// come last to keep them under the roof. The blade's centre at 0.5 is just above the bench top
    /// at 0.44, so its lower part is hidden in the bench.
    /// </summary>
    public static SceneObject Sawmill() => new Prop(Site.Triangle,
            TriangleFloor(Sand),
            Box(1.7f, 0.1f, 0.44f, Wood).At(0, 0.34f, 0.33f),
            Box(0.1f, 0.34f, 0.4f, DarkWood).Row(3, x: 0.7f).At(z: 0.33f),
            Box(0.55f, 0.04f, 0.12f, PaleWood).Row(2, z: 0.16f).At(0.55f, 0.44f, 0.33f),
            Post(1.15f, DarkWood, 0.09f).At(0.4f, 0, 0.3f).MirroredInX().MirroredInZ().At(z: -0.5f),
            Roof(0.85f, 0.7f, 0.32f, DarkLeaf, courses: 2).At(0, 1.12f, -0.5f),
            LogPile().Scaled(1.4f).At(0, FloorHeight, -0.48f))
        .Moving(SawBlade(), new(0.1f, 0.5f, 0.33f), Motions.Spin(Vector3.UnitZ, 16))
        .Moving(Log(0.14f, 0.62f), new(-0.56f, 0.56f, 0.33f), Motions.Slide(new(0.3f, 0, 0), beats: 3))
        .WhileWorking(Emitters.Chips(new(0, 0.7f, 0.33f), PaleWood));

    /// <summary>
    /// The same rifle hangs upright before the navy board and, turned by -90 around X, lies on the
    /// table. Sparks start about 0.12 from the wheel's centre, close to its rim of 0.13.
    /// </summary>
    public static SceneObject GunsmithsBench() => new Prop(Site.Centred,
            Table(Iron, DarkIron),
            Box(0.86f, 0.5f, 0.05f, Navy).At(0, TableHeight, -0.25f),
            Rifle().At(0, 0.84f, -0.2f),
            Rifle().Turned(x: -90, y: 10).At(-0.05f, 0.53f, 0.12f),
            Prism(4, 0.025f, 0.1f, Gold).Row(3, x: 0.07f).At(-0.28f, TableHeight, -0.1f),
            Box(0.44f, 0.2f, 0.3f, Red))
        .Moving(Wheel(0.13f, PaleStone, Red), new(0.33f, 0.64f, 0), Motions.Spin(Vector3.UnitZ, 16))
        .WhileWorking(Emitters.Sparks(new(0.22f, 0.6f, 0.05f), Amber));

    /// <summary>
    /// The pestle's foot is at its origin and its top leans out by 0.08, so spinning around Y makes
    /// it stir in a cone. It shares x 0.24 and z 0.1 with the mortar, whose mouth of 0.14 is wide
    /// enough for that.
    /// </summary>
    public static SceneObject Apothecary() => new Prop(Site.Centred,
            Table(Cloth, Wood),
            Post(1.2f, Wood, 0.05f).At(0.42f, 0, -0.25f).MirroredInX(),
            Awning(0.92f, 0.3f, DarkLeaf).At(0, 1.22f, -0.28f),
            Gem(0.07f, 0.24f, PaleLeaf).Row(3, x: 0.24f).At(0, 0.92f, -0.22f),
            Flask(Berry, 0.28f).At(-0.3f, TableHeight, 0.1f),
            Flask(Energy).At(-0.1f, TableHeight, 0.17f),
            Flask(Violet, 0.32f).At(-0.08f, TableHeight, -0.08f),
            Taper(6, 0.08f, 0.14f, 0.13f, Stone).Topped(Leaf).At(0.24f, TableHeight, 0.1f))
        .Moving(Rod(default, new(0.08f, 0.2f, 0), 0.03f, PaleWood), new(0.24f, 0.58f, 0.1f), Motions.Spin(Vector3.UnitY, 10))
        .WhileWorking(Emitters.Plume(new(-0.3f, 0.8f, 0.1f), 0.2f, PaleLeaf));

    /// <summary>
    /// The glowing ring lies at 0.49, a hair above the altar's top at 0.48, so the two don't
    /// flicker through each other. The shards end up at 60, 180 and 300 degrees.
    /// </summary>
    public static SceneObject RuneAltar() => new Prop(Site.Centred,
            Lathe(6, DarkStone, (0.52f, 0), (0.48f, 0.1f), (0.22f, 0.14f), (0.2f, 0.36f), (0.34f, 0.48f), (0, 0.48f)),
            Lathe(6, Rift, (0.28f, 0.49f), (0.22f, 0.49f)).Glowing(0.8f),
            Model.Of(Shard(0.1f, 0.85f, Stone), Panel(0.04f, 0.2f, Rift).Glowing().At(0, 0.5f, 0.1f))
                .At(z: 0.4f).Turned(y: 60).Around(3))
        .Moving(Gem(0.15f, 0.44f, Rift).Glowing(0.6f), new(0, 0.8f, 0), Motions.Hover(0.2f, 5), Motions.Hover(0.06f, 1))
        .With(Emitters.Lamplight(new(0, 1, 0), Rift))
        .WhileWorking(Emitters.Motes(new(0, 0.5f, 0), Rift, radius: 0.3f));

    /// <summary>
    /// Built lying flat, because Around repeats the tooth around Y, and only then turned so that
    /// its axis is Z, the one the sawmill spins it on. Each tooth is a single face, hence
    /// two-sided, and its root at 0.25 is sunk in the disc of 0.28.
    /// </summary>
    private static Model SawBlade() => Model.Of(
        Prism(10, 0.28f, 0.02f, Steel),
        Face(White, new(-0.09f, 0.01f, 0.25f), new(0.08f, 0.01f, 0.37f), new(0.08f, 0.01f, 0.25f)).TwoSided().Around(10),
        Prism(4, 0.08f, 0.08f, Red).At(y: -0.03f)).Turned(x: 90);

    private static Model Rifle() => Model.Of(
        Block(0.46f, 0.045f, 0.04f, Steel).At(0.1f, 0.02f),
        Slab(0.05f, Wood, (-0.34f, -0.1f), (0.05f, -0.02f), (0.05f, 0.02f), (-0.34f, 0.03f)));
}
