using System.Collections;

namespace ZoClient.Effects;

/// <summary>A ring of particles that spreads over the ground from a point and then goes.</summary>
internal static class ParticleWave
{
    public const string TemplatePath = "Effects/Prefab/Scanner";

    private const float Height = 1;

    /// <summary>Starts a wave; <paramref name="ended"/> runs once its last particle has gone.</summary>
    public static void Spread(Vector3 centre, float size, Color color, Action? ended = null)
    {
        if (Templates.Load(TemplatePath) is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Prefab From {TemplatePath}");
            return;
        }

        var wave = template.Instantiate(centre with { Y = Height }, Quaternion.Identity);
        if (wave.GetInChildren<ParticleEmitter>() is not { } particles)
        {
            wave.Destroy();
            ended?.Invoke();
            return;
        }

        particles.StartSize = size;
        particles.Apply(new MaterialOverrides().Set("_Color", color));
        ZoCoroutineRunner.Instance?.StartRoutine(Run(wave, particles, ended));
    }

    private static IEnumerator Run(SceneObject wave, ParticleEmitter particles, Action? ended)
    {
        particles.Play();
        yield return null;

        while (particles.IsAlive() && (particles.IsPlaying || particles.HasParticles))
            yield return null;

        wave.Destroy();
        ended?.Invoke();
    }
}
