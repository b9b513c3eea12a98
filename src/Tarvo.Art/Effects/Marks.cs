using ZoClient.Effects;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>Rings, waves and fireworks: light laid over the world, the same by day and by night.</summary>
internal static class Marks
{
    public const string Ring = RingEffectPlayer.RingPath;
    public const string ScanWave = "Effects/Prefab/Scanner";
    public const string Firework = VillageHeroFireworkEffectPlayer.TemplatePath;

    private static readonly Color[] FireworkColors = [Berry, Amber, Energy, Violet, Leaf];

    public static void Register()
    {
        // One unit across, so that a ring of radius r is scaled by 2r; lifted clear of the tiles.
        Templates.Register(Ring, () => new SceneObject("RingEffect").WithChildren(
            new SceneObject("Ring").At(y: 0.04f).WithMesh(Meshes.Plane, Material.Unlit with { Shading = Shading.Ring, Color = White.WithAlpha(0.85f) })));
        // The scanner sizes the wave and tints it: one flat glow that swells from nothing to its full size and fades.
        Templates.Register(ScanWave, () => new SceneObject("ScanWave").With(new ParticleEmitter
        {
            Burst = 1,
            Duration = 0.1f,
            Lifetime = 1.6f,
            Speed = 0,
            LiesFlat = true,
            Growth = (0, 1),
            StartColor = Energy,
            Variation = 0,
            PlaysWhenEnabled = false,
        }));
        Templates.Register(Firework, Burst);
    }

    /// <summary>Rises to where it is shown, then bursts in five colours and falls as it fades; it plays once when shown.</summary>
    private static SceneObject Burst()
    {
        var firework = new SceneObject("Firework");
        for (var i = 0; i < FireworkColors.Length; i++)
        {
            firework.AddChild($"Burst{i}").At(1.2f * MathF.Cos(i * 1.3f), 0.6f * i, 1.2f * MathF.Sin(i * 1.3f)).Add(new ParticleEmitter
            {
                Burst = 60,
                Duration = 0.1f,
                Lifetime = 1.4f,
                Speed = 3.5f,
                Spread = 180,
                Drag = 1.5f,
                Acceleration = new Vector3(0, -1.5f, 0),
                StartSize = 0.22f,
                Growth = (1, 0.2f),
                StartColor = FireworkColors[i],
                EndColor = White.WithAlpha(0),
                Variation = 0.2f,
            });
        }

        // Shown where it bursts, so the rise starts below.
        return firework.WithChildren(new SceneObject("Rise").At(y: -4.5f).With(new ParticleEmitter
        {
            Rate = 40,
            Duration = 0.6f,
            Lifetime = 0.5f,
            Speed = 9,
            Spread = 6,
            StartSize = 0.12f,
            StartColor = Flame,
        }));
    }
}
