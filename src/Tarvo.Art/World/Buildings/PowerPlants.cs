/*
 * Builds the scene objects of the wind turbine, the solar array and the rift reactor. Parts that
 * move are added with AlwaysMoving and the reactor's emitters with With, so none of them is tied
 * to a working state. The solar array is wholly fixed and repeats one helper model at two heights.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The sources of power, which never rest.</summary>
internal static class PowerPlants
{
    /// <summary>
    /// The rotor's pivot shares the housing's height of 2.55 and lies just in front of its face at
    /// z 0.21. Blades of length 1 stand 120 degrees apart and sweep down to 1.55.
    /// </summary>
    public static SceneObject WindTurbine() => new Prop(Site.Centred,
            Taper(6, 0.4f, 0.32f, 0.16f, PaleStone),
            Taper(6, 0.14f, 0.07f, 2.5f, Alloy),
            Taper(6, 0.145f, 0.135f, 0.3f, Teal).At(y: 0.3f),
            RoundedBlock(0.22f, 0.22f, 0.5f, 0.05f, Teal).At(0, 2.55f, -0.04f),
            Gem(0.04f, 0.08f, Red).LitAtNight().At(0, 2.7f, -0.16f))
        .AlwaysMoving(Model.Of(Cone(6, 0.1f, 0.18f, Amber).Turned(x: 90), Model.Of(3, i =>
                Slab(0.03f, White, (-0.03f, 0), (0.04f, 0), (0.16f, 0.26f), (0, 1), (-0.04f, 0.95f)).Turned(z: 120 * i))),
            new(0, 2.55f, 0.23f), Motions.Spin(Vector3.UnitZ, 3));

    /// <summary>
    /// The collector at the back stands on a post of 0.8 against 0.45 in front, so it looks out
    /// over the mirrored pair.
    /// </summary>
    public static SceneObject SolarArray() => new Prop(Site.Triangle,
        TriangleFloor(PaleStone),
        Collector(0.45f).At(0.48f, 0, 0.3f).MirroredInX(),
        Collector(0.8f).At(z: -0.56f),
        Box(0.2f, 0.24f, 0.2f, Amber),
        Gem(0.05f, 0.1f, Energy).Glowing().At(y: 0.28f));

    /// <summary>
    /// The two slabs of a pillar share the edge from 0.95 to 1.2 at height 1.4, where it bends
    /// inwards. They are drawn along x, so a quarter turn brings them onto the z axis before they
    /// are repeated. The ring is tilted before it spins, so its slant travels around the crystal,
    /// which hovers within its radius.
    /// </summary>
    public static SceneObject RiftReactor() => new Prop(Site.Centred,
            HexagonFloor(1, Iron),
            Lathe(6, Alloy, (1.15f, 0), (1, 0.45f), (0.62f, 0.6f), (0.55f, 0.45f)).Turned(y: 30),
            Disc(0.58f, Rift).Glowing(0.7f).Turned(y: 30).At(y: 0.48f),
            Model.Of(
                Slab(0.26f, DarkIron, (0.9f, 0), (1.45f, 0), (1.2f, 1.4f), (0.95f, 1.4f)),
                Slab(0.26f, Alloy, (0.95f, 1.4f), (1.2f, 1.4f), (0.55f, 2.4f)),
                Block(0.3f, 0.1f, 0.3f, Rift).Glowing().At(1.08f, 1.4f)).Turned(y: 90).Around(3),
            Model.Of(Prism(6, 0.22f, 0.6f, Steel), Prism(6, 0.15f, 0.68f, Energy).Glowing(0.6f)).At(z: 1.05f).Around(3))
        .AlwaysMoving(Gem(0.36f, 1, Rift, sides: 5).FadingUpTo(White).Glowing(0.85f), new(0, 1.3f, 0), Motions.Hover(0.12f, 1))
        .AlwaysMoving(Torus(0.66f, 0.08f, Gold, sides: 10).Turned(x: 28), new(0, 1.35f, 0), Motions.Spin(Vector3.UnitY, -3))
        .With(Emitters.Lamplight(new(0, 1.5f, 0), Rift, range: 5.5f, intensity: 1.5f), Emitters.Motes(new(0, 0.6f, 0), Rift, 0.5f));

    /// <summary>
    /// The cells are 0.25 by 0.3 at steps of 0.275 and 0.33, which leaves thin gaps of metal
    /// between them. They lie at 0.025, just above the plate's surface at 0.02. The tilt comes
    /// before the lift, so the panel leans about its middle and stays on the post at any height.
    /// </summary>
    private static Model Collector(float height) => Model.Of(
        Post(height, Iron, 0.09f),
        Model.Of(Block(0.88f, 0.04f, 0.72f, Alloy),
                Patch(0.25f, 0.3f, Solar).Row(3, x: 0.275f).Row(2, z: 0.33f).Mottled(0.1f).At(y: 0.025f))
            .Turned(x: 28).At(y: height + 0.04f));
}
