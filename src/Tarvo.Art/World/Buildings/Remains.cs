/*
 * Builds the scene objects of a pile of goods, a grave and a portal. The pile is one plain model
 * turned into an object, while the other two are props. Only the portal moves: its swirl turns
 * constantly between two fixed horns.
 */
using static Tarvo.Art.Fittings;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>What play leaves on the map: dropped goods, graves and the raiders' portals.</summary>
internal static class Remains
{
    public static SceneObject Pile() => Model.Of(
        Disc(0.36f, Hide).At(y: 0.015f),
        Sack(Cloth, 0.32f).At(-0.12f, 0, 0.06f),
        Crate(0.2f).Turned(y: 25).At(0.14f, 0, -0.07f)).ToObject("Pile");

    /// <summary>
    /// The headstone's front is at z -0.215, so the dark lines at -0.21 lie just on its face.
    /// </summary>
    public static SceneObject Grave() => new Prop(Site.Centred,
        Dome(0.24f, Soil).Stretched(y: 0.5f, z: 1.5f).At(z: 0.12f),
        Box(0.56f, 0.1f, 0.24f, DarkStone).At(z: -0.28f),
        Slab(0.13f, PaleStone, (-0.22f, 0), (0.22f, 0), (0.22f, 0.55f), (0.12f, 0.72f), (-0.12f, 0.72f), (-0.22f, 0.55f))
            .At(z: -0.28f),
        Panel(0.24f, 0.035f, DarkStone).Row(3, y: 0.09f).At(0, 0.42f, -0.21f),
        Flower(0.13f, White, Yellow).LitAtNight(0.6f).At(0, 0.14f, 0.12f));

    public static SceneObject Portal()
    {
        // The two slabs share an edge at height 1.05. The fade is applied to the pair, so it runs
        // on across that joint.
        var horn = Model.Of(
            Slab(0.26f, Coal, (0.25f, 0), (0.58f, 0), (0.78f, 1.05f), (0.55f, 1.05f)),
            Slab(0.26f, Coal, (0.55f, 1.05f), (0.78f, 1.05f), (0.2f, 2.15f))).FadingUpTo(Violet.Shaded(0.7f));
        // The navy core spans -0.01 to 0.04 around the 0.03 thick disc, so it shows on both faces.
        // The whole is built flat and then stood upright.
        var swirl = Model.Of(Prism(7, 0.52f, 0.03f, Rift).Glowing(0.9f),
            Prism(7, 0.3f, 0.05f, Navy).At(y: -0.01f),
            Block(0.05f, 0.07f, 0.34f, White).Glowing().Turned(y: 50).At(0, 0.015f, 0.3f).Around(4)).Turned(x: 90);
        // The swirl's radius of 0.52 clears the horns, whose inner edges are 0.55 out at its
        // centre height.
        return new Prop(Site.Centred,
                Disc(0.56f, Ink, 7).At(y: 0.02f),
                horn.MirroredInX(),
                Shard(0.08f, 0.36f, Rift).Glowing(0.6f).Turned(x: 20).At(0.15f, 0, 0.36f).MirroredInZ())
            .AlwaysMoving(swirl, new(0, 1.05f, 0), Motions.Spin(Vector3.UnitZ, 3))
            .With(Emitters.Lamplight(new(0, 1, 0), Rift, range: 5, intensity: 1.6f), Emitters.Motes(new(0, 0.3f, 0), Rift, 0.5f));
    }
}
