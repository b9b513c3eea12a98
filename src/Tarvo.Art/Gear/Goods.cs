/*
 * Draws item pictures from small models put together out of basic solids, keyed by item id. Each
 * entry of the table is a function, so nothing is modelled until someone calls it, and each call
 * runs the building code again. GearArt walks the whole table and registers one photograph per id
 * under its preview prefix, while OperateIcons picks single entries by id for its badges. The
 * helpers below the table hold the shapes that take colours as arguments; the other entries are
 * composed in place. Sizes are matched by hand between the pieces of a model, so a changed height
 * or radius usually means changing the offsets of its neighbours too.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>
/// The look of every item that is not worn or held, for its picture. Each is drawn as what it is, in the colour that
/// it has in the world, so that wood, ore and food read apart in a crowded backpack.
/// </summary>
internal static class Goods
{
    /// <summary>
    /// The key becomes the end of the preview path and the name of the built object. Weapons and
    /// armour are registered under the same prefix, so an id must differ from theirs too. A key
    /// written twice here raises no error: the later entry silently replaces the earlier one.
    /// OperateIcons looks up ids such as "wheat", "gear" and "healing_mist" by indexer, so renaming
    /// one of them throws only when its badge is first made, not at start-up. Entries with a count
    /// compute each piece from its index: in "sulfur", i = 0, 1, 2 gives heights 0.2, 0.16, 0.12,
    /// tilts -20, 0, 20 and offsets -0.08, 0, 0.08.
    /// </summary>
    public static readonly Dictionary<string, Func<Model>> All = new()
    {
        // Gathered
        ["wood"] = () => LogPile(0.5f),
        ["stone"] = () => Lumps(Stone, Stone, 3),
        ["fiber"] = () => Model.Of(Model.Of(7, i => Rod(new(0.02f * i - 0.06f, 0, -0.25f), new(0.03f * i - 0.09f, 0.05f, 0.25f), 0.015f, PaleLeaf, 3)),
            Torus(0.07f, 0.03f, Rope, 6).Turned(x: 90).At(0, 0.03f)),
        ["water"] = () => Model.Of(Lathe(7, Wood, (0.16f, 0), (0.2f, 0.3f)), Disc(0.19f, Water, 7).Glowing(0.15f).At(y: 0.27f),
            Torus(0.19f, 0.02f, DarkIron, 7).At(y: 0.2f)),
        ["clay"] = () => Rock(0.22f, 0.2f, Clay, 2).Mottled(),
        ["sand"] = () => Lathe(7, Sand, (0.3f, 0), (0.18f, 0.1f), (0, 0.16f)).Mottled(),
        ["resin"] = () => Gem(0.1f, 0.2f, Amber, 5).Glowing(0.35f).At(y: 0.1f),
        ["coal"] = () => Lumps(Coal, DarkStone, 4),
        ["iron_ore"] = () => Model.Of(Rock(0.2f, 0.22f, DarkStone, 4), Shard(0.04f, 0.1f, Rust).At(0.08f, 0.1f, 0.1f).MirroredInX()),
        ["copper_ore"] = () => Model.Of(Rock(0.2f, 0.22f, DarkStone, 5), Shard(0.05f, 0.12f, Verdigris).At(0.06f, 0.1f, 0.12f).MirroredInX()),
        ["sulfur"] = () => Model.Of(3, i => Shard(0.06f, 0.2f - 0.04f * i, Sulfur).Turned(z: 20 * i - 20).At(0.08f * i - 0.08f)),
        ["crystal"] = () => Model.Of(3, i => Shard(0.06f, 0.3f - 0.07f * i, Crystal).Glowing(0.4f).Turned(z: 25 * i - 25).At(0.07f * i - 0.07f)),
        ["stc"] = () => Shard(0.1f, 0.34f, Rift).Glowing(0.8f),
        ["berry"] = () => Model.Of(Model.Of(5, i => Ball(0.06f, Berry, 5, 3).At(0.06f * MathF.Cos(i * 1.3f), 0.06f + 0.03f * (i % 2), 0.06f * MathF.Sin(i * 1.3f))),
            Frond(0.16f, 0.07f, Leaf).At(y: 0.1f)),
        ["herb"] = () => Model.Of(5, i => Frond(0.22f, 0.08f, i % 2 == 0 ? Leaf : PaleLeaf).Turned(y: 72 * i)),
        ["mushroom"] = () => Model.Of(Lathe(5, Cloth, (0.05f, 0), (0.04f, 0.14f)), Dome(0.13f, Teal, 6, 2).Glowing(0.4f).At(y: 0.12f)),
        ["cactus_fruit"] = () => Lathe(6, Blossom, (0, 0), (0.09f, 0.03f), (0.11f, 0.12f), (0.06f, 0.24f), (0, 0.25f)),
        ["corn"] = () => Model.Of(Lathe(6, Yellow, (0, 0), (0.07f, 0.05f), (0.07f, 0.3f), (0, 0.38f)),
            Frond(0.28f, 0.08f, PaleLeaf).Turned(y: 120).Around(3)).Turned(z: 70).At(0.12f, 0.08f),
        ["wheat"] = () => Model.Of(7, i => Model.Of(Rod(Vector3.Zero, new(0, 0.36f, 0), 0.01f, Thatch, 3),
            Gem(0.025f, 0.1f, Gold).At(y: 0.38f)).Turned(z: 12 * i - 36)),
        ["pumpkin"] = () => Model.Of(Ball(0.18f, Orange, 8, 4).Stretched(y: 0.75f).At(y: 0.14f), Rod(new(0, 0.26f, 0), new(0.03f, 0.34f, 0), 0.02f, DarkLeaf)),
        ["cotton"] = () => Model.Of(5, i => Ball(0.07f, White, 5, 3).At(0.07f * MathF.Cos(i * 1.26f), 0.07f, 0.07f * MathF.Sin(i * 1.26f))),

        // Made
        ["rope"] = () => Model.Of(3, i => Torus(0.16f, 0.04f, Rope, 8).At(y: 0.03f + 0.05f * i)),
        ["plank"] = () => Box(0.5f, 0.05f, 0.14f, PaleWood).Row(3, z: 0.15f).At(y: 0).Turned(y: 10),
        ["paper"] = () => Model.Of(3, i => Box(0.3f, 0.01f, 0.4f, Paper).Turned(y: 8 * i).At(y: 0.012f * i)),
        ["cloth"] = () => Model.Of(Box(0.34f, 0.08f, 0.26f, Cloth), Box(0.3f, 0.07f, 0.24f, Blue).At(y: 0.08f)),
        ["brick"] = () => Model.Of(Box(0.24f, 0.1f, 0.12f, Brick).Row(2, z: 0.13f), Box(0.24f, 0.1f, 0.12f, Brick).Turned(y: 90).At(y: 0.1f)),
        ["glass"] = () => Box(0.34f, 0.34f, 0.03f, Glass).Glowing(0.2f).Turned(x: -10),
        ["flour"] = () => Model.Of(Sack(Cloth, 0.4f), Patch(0.12f, 0.12f, Gold).At(0, 0.2f, 0.17f).Turned(x: 8)),
        ["iron_ingot"] = () => Ingot(Iron),
        ["copper_wire"] = () => Model.Of(Roller(8, 0.06f, 0.3f, DarkWood), Roller(8, 0.12f, 0.24f, Copper)).At(y: 0.12f),
        ["steel"] = () => Model.Of(Ingot(Steel), Ingot(Steel).At(y: 0.1f).Turned(y: 90)),
        ["gear"] = () => Cog(Iron).Turned(x: 90).At(y: 0.2f),
        ["gunpowder"] = () => Model.Of(Barrel(0.3f), Disc(0.12f, Coal).At(y: 0.31f)),
        ["circuit"] = () => Model.Of(Box(0.36f, 0.03f, 0.28f, DarkLeaf), Box(0.08f, 0.04f, 0.08f, Ink).At(0, 0.03f),
            Patch(0.3f, 0.02f, Gold).At(0, 0.032f, 0.07f).MirroredInZ(), Patch(0.02f, 0.22f, Gold).At(0.1f, 0.032f).MirroredInX()),
        ["battery"] = () => Model.Of(Prism(6, 0.1f, 0.34f, Navy), Prism(6, 0.101f, 0.06f, Energy).Glowing(0.8f).At(y: 0.14f),
            Prism(6, 0.04f, 0.04f, Steel).At(y: 0.34f)),
        ["alloy"] = () => Model.Of(Ingot(Alloy), Patch(0.22f, 0.03f, Energy).Glowing(0.8f).At(0, 0.1f, 0)),
        ["nanoweave"] = () => Model.Of(Box(0.34f, 0.08f, 0.26f, Teal).Glowing(0.3f), Box(0.3f, 0.07f, 0.24f, Alloy).At(y: 0.08f)),
        ["notes"] = () => Model.Of(Box(0.3f, 0.02f, 0.38f, Paper), Patch(0.2f, 0.015f, Ink).Row(4, z: 0.06f).At(0, 0.021f, 0)),
        ["book"] = () => Model.Of(Box(0.3f, 0.08f, 0.38f, Red), Box(0.28f, 0.06f, 0.37f, Paper).At(0.015f, 0.01f), Patch(0.1f, 0.1f, Gold).At(0, 0.081f)),
        ["data_core"] = () => Model.Of(RoundedBlock(0.26f, 0.26f, 0.26f, 0.05f, DarkIron).At(y: 0.13f), Gem(0.09f, 0.18f, Energy, 6).Glowing().At(0, 0.13f, 0.1f)),
        ["antenna_panel"] = () => Model.Of(Lathe(8, Alloy, (0, 0.1f), (0.3f, 0.18f), (0.32f, 0.2f)).TwoSided(), Post(0.1f, Iron, 0.04f),
            Rod(new(0, 0.15f, 0), new(0, 0.35f, 0), 0.015f, Steel)).Turned(x: -30),
        ["hull_plate"] = () => Model.Of(Slab(0.04f, Alloy, (-0.25f, 0), (0.25f, 0), (0.3f, 0.3f), (-0.3f, 0.3f)).Turned(x: -75),
            Block(0.03f, 0.03f, 0.02f, Steel).Row(3, x: 0.16f).At(0, 0.04f, 0.1f)),
        ["rocket_engine"] = () => Model.Of(Lathe(8, DarkIron, (0.22f, 0), (0.1f, 0.2f), (0.14f, 0.36f), (0, 0.4f)),
            Disc(0.2f, Fire).Glowing().InsideOut().At(y: 0.01f)),
        ["rocket_fuel"] = () => Model.Of(Lathe(8, Orange, (0.12f, 0), (0.13f, 0.32f), (0.05f, 0.4f), (0, 0.4f)),
            Prism(8, 0.131f, 0.04f, White).At(y: 0.15f)),
        ["nav_core"] = () => Model.Of(Ball(0.12f, Navy, 8, 4).At(y: 0.2f), Torus(0.19f, 0.02f, Gold, 10).Turned(x: 20).At(y: 0.2f).Glowing(0.4f),
            Torus(0.19f, 0.02f, Energy, 10).Turned(z: 60).At(y: 0.2f).Glowing(0.6f)),

        // Tools that are never seen in the hand
        ["iron_axe"] = () => Model.Of(Rod(new(0, 0, 0), new(0, 0.5f, 0), 0.022f, DarkWood, 5),
            Slab(0.05f, Steel, (0, -0.06f), (0.18f, -0.1f), (0.18f, 0.1f), (0, 0.06f)).At(0.02f, 0.44f)),
        ["laser_cutter"] = () => Model.Of(RoundedBlock(0.12f, 0.14f, 0.34f, 0.03f, Alloy).At(y: 0.14f),
            Rod(new(0, 0.14f, 0.17f), new(0, 0.14f, 0.3f), 0.03f, DarkIron), Ball(0.03f, Red, 4, 2).Glowing().At(0, 0.14f, 0.31f),
            Box(0.06f, 0.12f, 0.08f, Ink).At(0, 0, -0.06f)),
        ["geo_scanner"] = () => Model.Of(RoundedBlock(0.24f, 0.34f, 0.06f, 0.04f, Orange).At(y: 0.17f),
            Panel(0.16f, 0.14f, Energy).Glowing(0.8f).At(0, 0.22f, 0.031f), Rod(new(0.08f, 0.34f, 0), new(0.1f, 0.5f, 0), 0.012f, Steel),
            Ball(0.025f, Red, 4, 2).Glowing().At(0.1f, 0.5f, 0)),

        // Food and medicine
        ["stewed_berries"] = () => Bowl(Berry),
        ["roast_corn"] = () => Model.Of(Lathe(6, Amber, (0, 0), (0.06f, 0.05f), (0.06f, 0.26f), (0, 0.32f)).Mottled(0.15f),
            Rod(new(0, -0.12f, 0), new(0, 0.02f, 0), 0.012f, PaleWood)).Turned(z: 60).At(0.1f, 0.08f),
        ["skewer"] = () => Model.Of(Rod(new(-0.25f, 0, 0), new(0.25f, 0, 0), 0.01f, PaleWood),
            Model.Of(4, i => (i % 2 == 0 ? RoundedBlock(0.08f, 0.08f, 0.08f, 0.02f, Hide) : Ball(0.045f, Teal, 5, 3)).At(-0.14f + 0.09f * i))).At(y: 0.1f).Turned(z: 15),
        ["herb_tea"] = () => Model.Of(Lathe(7, White, (0.08f, 0), (0.11f, 0.18f)), Disc(0.1f, Leaf.Shaded(0.8f)).At(y: 0.16f),
            Torus(0.05f, 0.018f, White, 6).Turned(z: 90).At(0.12f, 0.1f)),
        ["bread"] = () => Model.Of(RoundedBlock(0.34f, 0.16f, 0.2f, 0.07f, Amber).At(y: 0.08f), Block(0.02f, 0.02f, 0.16f, Thatch).Row(3, x: 0.08f).At(y: 0.16f)),
        ["pumpkin_soup"] = () => Bowl(Orange),
        ["ration"] = () => Model.Of(Box(0.3f, 0.1f, 0.2f, Hide), Box(0.31f, 0.02f, 0.05f, Rope).At(y: 0.05f), Box(0.05f, 0.11f, 0.21f, Rope)),
        ["feast"] = () => Model.Of(Disc(0.34f, PaleWood, 8).At(y: 0.03f), Prism(8, 0.34f, 0.03f, Wood),
            Ball(0.1f, Hide, 6, 3).At(0.1f, 0.1f), Bowl(Orange).Scaled(0.5f).At(-0.12f, 0.03f, 0.08f), Ball(0.05f, Berry, 5, 3).At(-0.05f, 0.06f, -0.15f)),
        ["high_food"] = () => Model.Of(RoundedBlock(0.32f, 0.08f, 0.24f, 0.03f, Alloy).At(y: 0.04f),
            Patch(0.08f, 0.08f, Orange).At(-0.08f, 0.081f), Patch(0.08f, 0.08f, Leaf).At(0.02f, 0.081f), Patch(0.06f, 0.16f, Energy).Glowing(0.6f).At(0.11f, 0.081f)),
        ["bandage"] = () => Model.Of(Roller(8, 0.1f, 0.16f, Cloth).At(y: 0.1f), Box(0.06f, 0.01f, 0.2f, Cloth).At(0.0f, 0.005f, 0.12f), Patch(0.05f, 0.02f, Red).At(0, 0.2f)),
        ["salve"] = () => Model.Of(Lathe(7, Clay, (0.12f, 0), (0.12f, 0.12f)), Lathe(7, Leaf, (0.125f, 0.12f), (0.125f, 0.17f)), Disc(0.125f, Leaf).At(y: 0.17f)),
        ["healing_mist"] = () => Model.Of(Flask(Blossom, 0.36f), Block(0.05f, 0.04f, 0.06f, White).At(0, 0.38f, 0.03f)),
        ["high_medicine"] = () => Model.Of(Rod(new(0, 0, 0), new(0, 0.3f, 0), 0.04f, Alloy, 6), Rod(new(0, 0.2f, 0), new(0, 0.1f, 0), 0.041f, Energy, 6).Glowing(0.8f),
            Rod(new(0, 0.3f, 0), new(0, 0.42f, 0), 0.008f, Steel)).Turned(z: 30).At(0.08f),

        // Charms against harm, and noises against spells
        ["base_shield"] = () => Charm(Rope, Hide, Model.Empty),
        ["mid_shield"] = () => Charm(Gold, Copper, Gem(0.04f, 0.08f, Teal).At(y: 0.02f, z: 0.03f)),
        ["high_shield"] = () => Charm(Alloy, Energy, Gem(0.07f, 0.16f, Crystal, 6).Glowing()),
        ["multi_base_shield"] = () => Banner(Hide, Cloth),
        ["multi_mid_shield"] = () => Model.Of(Prism(5, 0.07f, 0.5f, DarkWood), Charm(Gold, Copper, Model.Empty).Scaled(0.7f).At(y: 0.34f)),
        ["multi_high_shield"] = () => Model.Of(Lathe(6, Alloy, (0.14f, 0), (0.06f, 0.3f), (0, 0.32f)), Ball(0.07f, Energy, 6, 3).Glowing().At(y: 0.38f)),
        ["base_interrupt"] = () => Model.Of(Ball(0.1f, Clay, 6, 3).Stretched(z: 1.6f).At(y: 0.1f), Rod(new(0, 0.1f, 0.12f), new(0, 0.1f, 0.24f), 0.03f, Clay, 5)),
        ["mid_interrupt"] = () => Model.Of(Lathe(8, Copper, (0.16f, 0), (0.13f, 0.05f), (0.09f, 0.24f), (0, 0.28f)), Ball(0.04f, DarkIron, 4, 2).At(y: 0.02f),
            Torus(0.03f, 0.015f, Copper, 6).Turned(x: 90).At(y: 0.3f)),
        ["high_interrupt"] = () => Model.Of(
            Model.Of(3, i => Rod(new(-0.1f + 0.1f * i, 0.04f, 0), new(-0.1f + 0.1f * i, 0.32f - 0.06f * i, 0), 0.025f, Alloy, 6)),
            Block(0.3f, 0.03f, 0.03f, Energy).Glowing().At(y: 0.36f)),
        ["multi_base_interrupt"] = () => Model.Of(3, i => Model.Of(Prism(6, 0.04f, 0.2f, Red), Rod(new(0, 0.2f, 0), new(0, 0.26f, 0), 0.005f, Rope))
            .Turned(z: 15 * i - 15).At(0.06f * i - 0.06f)),
        ["multi_mid_interrupt"] = () => Model.Of(Prism(8, 0.18f, 0.2f, Red), Disc(0.18f, Hide, 8).At(y: 0.2f), Torus(0.18f, 0.02f, Gold, 8).At(y: 0.1f)),
        ["multi_high_interrupt"] = () => Model.Of(Ball(0.1f, Ink, 8, 4).At(y: 0.2f), Torus(0.2f, 0.025f, Rift, 10).Glowing().At(y: 0.2f),
            Torus(0.14f, 0.02f, Rift, 10).Glowing(0.6f).Turned(x: 90).At(y: 0.2f)),
    };

    /// <summary>
    /// Sets rocks round an ellipse, a little wider in x than in z, and alternates the two colours:
    /// even indices take the first, odd ones the second. A caller that wants a single colour passes
    /// it twice, as "stone" does. The step of 2.1 radians is about 120 degrees, so three rocks
    /// stand almost evenly: i = 0 at (0.13, 0), i = 1 near (-0.07, 0.09) and i = 2 near (-0.06,
    /// -0.10) in x and z. The index also goes to Rock as its last argument, so the rocks of one
    /// heap are not built from identical arguments.
    /// </summary>
    private static Model Lumps(Color color, Color other, int count) =>
        Model.Of(count, i => Rock(0.13f, 0.16f, i % 2 == 0 ? color : other, i).At(0.13f * MathF.Cos(i * 2.1f), 0, 0.11f * MathF.Sin(i * 2.1f)));

    /// <summary>
    /// The height of 0.1 is relied on elsewhere: "steel" lays its second ingot at y 0.1, crosswise
    /// on the first, and "alloy" puts its glowing strip at that same height. If the ingot is made
    /// taller, those pieces sink into it, and if it is made lower, they float, so change all three
    /// together. "iron_ingot" uses the shape alone and also serves as the picture inside the
    /// "forge" badge, so a change here shows there as well.
    /// </summary>
    private static Model Ingot(Color color) => TaperedBox(0.34f, 0.1f, 0.16f, 0.8f, color);

    /// <summary>
    /// The profile pairs are radius and height, from the foot to the rim. The food is a flat disc
    /// at 0.12, which is 0.02 below the rim; the wall there has a radius of 0.2 + 0.02 * 0.06 /
    /// 0.08 = 0.215, so a disc of 0.2 stays just inside it. A wider or lower disc would come
    /// through the wood. Bowl and disc both have 8 sides, which keeps the gap between them even.
    /// The foot stands at y 0, so "feast" can halve the bowl first and then lift it by 0.03 onto
    /// its board, without the scaling touching that offset.
    /// </summary>
    private static Model Bowl(Color food) => Model.Of(Lathe(8, Wood, (0.08f, 0), (0.2f, 0.06f), (0.22f, 0.14f)), Disc(0.2f, food, 8).At(y: 0.12f),
        Ball(0.04f, PaleLeaf, 4, 2).At(0.06f, 0.13f, 0.04f));

    /// <summary>
    /// The ring lies flat, with its axis along Y, and "gear" stands it up and lifts it. A tooth is
    /// 0.08 deep and centred at z 0.22, so it runs from 0.18 to 0.26: it bites 0.02 into the ring
    /// of radius 0.2, which leaves no gap, and sticks out by 0.06. The tooth has to be moved out
    /// before Around copies it, because the copies are turned about the axis, 45 degrees apart;
    /// moved afterwards, they would stay bunched in the middle. Around applies to the tooth alone,
    /// not to the ring.
    /// </summary>
    private static Model Cog(Color color) => Model.Of(Tube(8, 0.2f, 0.07f, 0.08f, color),
        Box(0.08f, 0.08f, 0.08f, color).At(z: 0.22f).Around(8));

    /// <summary>A round token on a cord: better tiers have a finer rim and a brighter stone.</summary>
    private static Model Charm(Color rim, Color face, Model stone) => Model.Of(
        Prism(8, 0.16f, 0.04f, face).Turned(x: 90).At(y: 0.2f), Torus(0.16f, 0.03f, rim, 8).Turned(x: 90).At(y: 0.2f),
        stone.At(y: 0.2f, z: 0.03f), Torus(0.05f, 0.012f, rim, 6).Turned(z: 90).At(y: 0.38f));

    /// <summary>
    /// The cloth is outlined upwards from y 0 and then turned half round about X, so that it hangs
    /// down from 0.58, just under the top of the 0.6 pole. Its lower corners end at 0.58 - 0.22 =
    /// 0.36 and the notch between them at 0.58 - 0.16 = 0.42. The turn must come before the move,
    /// or the cloth would end up below the ground. Its near edge at x 0.02 lies within the pole's
    /// radius of 0.025, so the two touch. The red mark is 0.005 thicker than the cloth, which keeps
    /// its faces out of the cloth's plane.
    /// </summary>
    private static Model Banner(Color pole, Color cloth) => Model.Of(Prism(5, 0.025f, 0.6f, pole),
        Slab(0.02f, cloth, (0, 0), (0.22f, 0), (0.22f, 0.22f), (0.11f, 0.16f), (0, 0.22f)).Turned(x: 180).At(0.02f, 0.58f),
        Block(0.05f, 0.05f, 0.025f, Red).At(0.12f, 0.48f));
}
