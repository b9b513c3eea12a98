using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>What goes along with the view, and the marks that it leaves on the ground.</summary>
internal static class Surroundings
{
    private const float SeaLevel = -0.06f;
    private const float SeaWidth = 400;

    /// <summary>The sea, and glowing spores on the air. The sky belongs to whoever keeps the hour.</summary>
    public static SceneObject ViewEnv() => new SceneObject("ViewEnv").WithChildren(
        new SceneObject("Sea").At(y: SeaLevel).Scaled(SeaWidth).WithMesh(Meshes.Plane, Material.Water),
        new SceneObject("Spores").At(y: 0.3f).With(new ParticleEmitter
        {
            Loops = true,
            Rate = 8,
            Lifetime = 7,
            Radius = 18,
            Speed = 0.25f,
            Spread = 70,
            StartSize = 0.14f,
            Growth = (0, 1),
            StartColor = PaleLeaf.WithAlpha(0.8f),
        }));

    /// <summary>Marks where the free camera looks; its red point is north.</summary>
    public static SceneObject Compass()
    {
        var point = Face(White, new(-0.1f, 0, 0.3f), new(0, 0, 0.6f), new(0.1f, 0, 0.3f));
        return Model.Of(
            Lathe(16, White, (0.26f, 0), (0.21f, 0)),
            point.Painted(Red),
            Model.Of(3, i => point.Scaled(0.85f).Turned(y: 90 * (i + 1)))).ToObject("Compass", Material.Unlit);
    }

    /// <summary>The film over a selected unit, which gets the outline.</summary>
    public static SceneObject UnitOutline() => Disc(Hexagon.Radius - 0.03f, White.WithAlpha(0.3f)).At(y: 0.03f)
        .ToObject("UnitOutlineFill", Material.Unlit).With(new Outline { IsEnabled = false });
}
