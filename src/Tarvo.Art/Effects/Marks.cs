using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>Rings, waves and fireworks: light laid over the world, the same by day and by night.</summary>
internal static class Marks
{
    public const string Ring = "prefabs/RingEffect";
    public const string ScanWave = "prefabs/Effects/ScanWave";
    public const string Firework = "prefabs/Effects/Firework";

    private static readonly Color[] FireworkColors = [Berry, Amber, Energy, Violet, Leaf];

    public static void Register()
    {
        // One unit across, so that a ring of radius r is scaled by 2r; lifted clear of the tiles.
        Templates.Register(Ring, () => new SceneObject("RingEffect").WithChildren(
            new SceneObject("Ring").At(y: 0.04f).WithMesh(Meshes.Plane, Material.Unlit with { Shading = Shading.Ring, Color = White.WithAlpha(0.85f) })));
        Templates.Register(ScanWave, () => new SceneObject("ScanWave").WithChildren(
            new SceneObject("Wave").At(y: 0.06f).WithMesh(Meshes.Plane, Material.Unlit with { Shading = Shading.Ring, Color = Energy, Glow = 0.6f })));
        Templates.Register(Firework, Burst);
    }

    /// <summary>Rises, then bursts in five colours and falls as it fades; it plays once when shown.</summary>
    private static SceneObject Burst()
    {
        var firework = new SceneObject("Firework");
        for (var i = 0; i < FireworkColors.Length; i++)
        {
            firework.AddChild($"Burst{i}").At(1.2f * MathF.Cos(i * 1.3f), 5 + 0.6f * i, 1.2f * MathF.Sin(i * 1.3f)).Add(new ParticleEmitter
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

        return firework.WithChildren(new SceneObject("Rise").With(new ParticleEmitter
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
