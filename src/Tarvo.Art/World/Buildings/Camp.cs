/*
 * Assembles the camp's props from the shapes in Shapes and Fittings, coloured from Palette. Still
 * parts go to the Prop constructor, already moved to their places. Parts that move are modelled
 * about their own pivot and handed over with the position of that pivot, followed by a motion.
 * What belongs to work, such as the pot or the water jet, goes through WhileWorking.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>Fire, water, light and the first benches.</summary>
internal static class Camp
{
    /// <summary>
    /// Stones are moved out to 0.38 before being turned in steps of 45 degrees, which sets them in
    /// a ring; turned first, all eight would land on one spot. The index also seeds each rock's
    /// shape. The pot's hanger ends at 0.52 + 0.3 = 0.82, the height of the bar.
    /// </summary>
    public static SceneObject Campfire() => new Prop(Site.Centred,
            Disc(0.36f, Coal).At(y: 0.02f),
            Model.Of(8, i => Rock(0.11f, 0.14f, Stone, i, sides: 4).At(z: 0.38f).Turned(y: 45 * i)),
            Model.Of(3, i => Log(0.05f, 0.5f).Turned(y: 60 * i, z: 8).At(y: 0.08f)),
            Post(0.86f, DarkWood, 0.05f).At(x: 0.43f).MirroredInX(),
            Roller(4, 0.025f, 0.98f, Wood).At(y: 0.82f))
        .AlwaysMoving(Flames(0.52f), new(0, 0.08f, 0), Motions.Flicker)
        .With(Emitters.Firelight(new(0, 0.8f, 0), range: 6, intensity: 1.7f), Emitters.Motes(new(0, 0.4f, 0), Amber))
        .WhileWorking(
            Model.Of(Pot(0.17f, Orange), Post(0.3f, DarkIron, 0.02f)).At(y: 0.52f).ToObject("Pot"),
            Emitters.Plume(new(0, 0.8f, 0)));

    /// <summary>
    /// The cup starts at 0.98, below the shaft's top at 1.05, so no gap shows. Its rim is at 1.14,
    /// and the flames sit just inside at 1.12.
    /// </summary>
    public static SceneObject Torch() => new Prop(Site.Centred,
            Rock(0.17f, 0.16f, Stone),
            Taper(5, 0.04f, 0.055f, 1.05f, Wood),
            Taper(5, 0.06f, 0.12f, 0.16f, DarkWood).At(y: 0.98f))
        .AlwaysMoving(Flames(0.4f), new(0, 1.12f, 0), Motions.Flicker)
        .With(Emitters.Firelight(new(0, 1.4f, 0), range: 5.5f));

    /// <summary>
    /// The heights chain: the post ends at 1.68, the 0.3 tall lantern reaches 1.98, and the cap
    /// starts there. Change one and the rest must follow.
    /// </summary>
    public static SceneObject StreetLamp() => new Prop(Site.Centred,
            Lathe(6, DarkIron, (0.2f, 0), (0.16f, 0.14f), (0.05f, 0.3f), (0.04f, 1.6f), (0.12f, 1.68f)),
            Taper(6, 0.11f, 0.2f, 0.3f, Paper).Glowing(0.3f).LitAtNight().At(y: 1.68f),
            Cone(6, 0.22f, 0.16f, Teal).At(y: 1.98f))
        .With(Emitters.Lamplight(new(0, 1.8f, 0), Window, range: 8, intensity: 1.5f));

    /// <summary>
    /// The hammer's grip is its origin, so it swings about the hand at x = 0.36; the head, 0.3
    /// towards -X, comes down at 0.06, over the plank.
    /// </summary>
    public static SceneObject Workbench() => new Prop(Site.Centred,
            Table(PaleWood, DarkWood),
            Box(0.86f, 0.42f, 0.05f, Wood).At(0, TableHeight, -0.25f),
            Slab(0.02f, Steel, (-0.3f, 0), (0.08f, -0.06f), (0.08f, 0.1f), (-0.3f, 0.07f)).At(0, 0.72f, -0.21f),
            Block(0.13f, 0.13f, 0.04f, Red).At(0.14f, 0.74f, -0.21f),
            Box(0.46f, 0.05f, 0.14f, Wood).Turned(y: 12).At(-0.1f, TableHeight, 0.08f),
            Box(0.14f, 0.13f, 0.18f, Iron).At(-0.36f, TableHeight, 0.18f),
            Log(0.08f, 0.6f).At(y: 0.08f))
        .Moving(Hammer(), new(0.36f, 0.6f, 0.08f), Motions.Swing(Vector3.UnitZ, -60, beats: 14))
        .WhileWorking(Emitters.Chips(new(0, 0.56f, 0.08f), PaleWood));

    /// <summary>
    /// Five books at a pitch of 0.11 start at -0.22, which centres the row. The loose page lies off
    /// its pivot so that it hinges at the spine: from 14 degrees, a swing of 150 brings it to 164,
    /// just above the left page at 171.
    /// </summary>
    public static SceneObject StudyDesk() => new Prop(Site.Centred,
            // No board at the back, unlike the workbench: from any side it shows books, a globe and a lamp.
            Table(DarkWood, DarkWood),
            Model.Of(new[] { Red, Blue, Amber, Teal, Violet }.Select((cover, i) =>
                Box(0.1f, 0.26f + 0.05f * (i % 3), 0.14f, cover).At(0.11f * i - 0.22f, TableHeight, -0.15f))),
            Box(0.44f, 0.02f, 0.28f, Navy).At(0, TableHeight, 0.1f),
            Box(0.19f, 0.03f, 0.25f, Paper).At(x: 0.1f).Turned(z: 9).MirroredInX().At(0, 0.52f, 0.1f),
            Lantern().At(0.33f, TableHeight, -0.06f),
            Post(0.12f, Gold, 0.02f).At(-0.37f, TableHeight, -0.18f),
            Ball(0.1f, Blue, 7, 5).At(-0.37f, TableHeight + 0.22f, -0.18f),
            Ball(0.05f, Leaf, 5, 3).At(-0.33f, TableHeight + 0.26f, -0.24f),
            Torus(0.12f, 0.012f, Gold).Turned(x: 70).At(-0.37f, TableHeight + 0.22f, -0.18f))
        .Moving(Block(0.19f, 0.01f, 0.24f, White).At(x: 0.1f).Turned(z: 14), new(0, 0.55f, 0.1f),
            Motions.Swing(Vector3.UnitZ, 150, beats: 4))
        .With(Emitters.Lamplight(new(0.3f, 0.9f, 0.2f), Window, range: 2.2f));

    /// <summary>
    /// Topped comes before Mottled so that the pale rim is mottled too; the other way round it
    /// would be painted flat. The water's radius of 0.32 runs into the wall, whose inside is 0.3,
    /// and both have eight sides, so no gap opens.
    /// </summary>
    public static SceneObject Well() => new Prop(Site.Centred,
            Tube(8, 0.42f, 0.3f, 0.38f, Stone).Topped(PaleStone).Mottled().WithoutUnderside(),
            Disc(0.32f, Water, 8).At(y: 0.28f),
            Post(1.15f, Wood).At(x: 0.37f).MirroredInX(),
            Roof(0.6f, 0.36f, 0.2f, Blue, courses: 2).At(y: 1.08f),
            Roller(5, 0.05f, 0.74f, Rope).At(y: 0.85f))
        .Moving(Wheel(0.14f, DarkWood, Wood).Turned(y: 90), new(0.45f, 0.85f, 0), Motions.Spin(Vector3.UnitX, 6))
        .Moving(Model.Of(Taper(6, 0.08f, 0.11f, 0.15f, Wood).Topped(Water), Post(0.34f, Rope, 0.02f)),
            new(0, 0.5f, 0), Motions.Slide(new(0, -0.22f, 0), beats: 3));

    /// <summary>
    /// The plunger's foot rises from 0.78 to 0.96 at most, still under the body's top at 1, so its
    /// lower end stays hidden. The jet spans 0.2 to 0.54, from the water in the tub to just past
    /// the spout's end at 0.52.
    /// </summary>
    public static SceneObject WaterPump() => new Prop(Site.Centred,
            Prism(6, 0.52f, 0.08f, PaleStone),
            Lathe(8, Blue, (0.25f, 0.08f), (0.25f, 0.85f), (0.14f, 0.98f), (0, 1)).At(-0.14f, 0, -0.1f),
            Prism(8, 0.265f, 0.08f, White).At(-0.14f, 0.55f, -0.1f),
            Pipe(Steel, 0.055f, new(-0.1f, 0.72f, 0), new(0.12f, 0.72f, 0.28f), new(0.12f, 0.52f, 0.3f)),
            Tube(6, 0.2f, 0.16f, 0.24f, Iron).At(0.12f, 0, 0.28f),
            Disc(0.17f, Water).At(0.12f, 0.2f, 0.28f),
            Post(0.55f, Iron, 0.1f).At(0.26f, 0, -0.14f))
        .Moving(Wheel(0.25f, Red, Steel).Turned(y: 90), new(0.35f, 0.52f, -0.14f), Motions.Spin(Vector3.UnitX, 8))
        .Moving(Model.Of(Post(0.3f, Steel), Prism(6, 0.1f, 0.06f, Red).At(y: 0.3f)), new(-0.14f, 0.78f, -0.1f),
            Motions.Slide(new(0, 0.18f, 0), beats: 8))
        .WhileWorking(Prism(4, 0.04f, 0.34f, Water).At(0.12f, 0.2f, 0.3f).ToObject("Jet"),
            Emitters.Chips(new(0.12f, 0.2f, 0.3f), Crystal));

    /// <summary>Its grip is at the origin and its head towards -X.</summary>
    public static Model Hammer() =>
        Model.Of(Block(0.3f, 0.035f, 0.035f, Wood).At(x: -0.15f), Block(0.09f, 0.15f, 0.09f, Iron).At(x: -0.3f));
}
