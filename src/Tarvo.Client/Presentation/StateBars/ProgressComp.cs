namespace ZoClient.Display;

/// <summary>A bar drawn as one particle, whose background trails a falling value and which goes once it has settled.</summary>
public sealed class ProgressComp : Component
{
    private const float LingerSeconds = 3;
    private const float BackAlpha = 0.5f;

    /// <summary>An emitter whose material has <see cref="Shading.Bar"/>.</summary>
    public ParticleEmitter? bar;

    /// <summary>The progress that the background loses in a second.</summary>
    public float bgRate = 2;

    public float remainTime = LingerSeconds;

    private float barProgress = 1;
    private float bgBarProgress = 1;

    public void SetProgress(float progress)
    {
        (barProgress, remainTime) = (Math.Clamp(progress, 0, 1), LingerSeconds);
        if (bar is { IsPlaying: false })
            bar.Play();
    }

    public void SetBarProgress(float progress, float bgProgress) => bar?.Apply(
        new MaterialOverrides().Set("_hp", Math.Clamp(progress, 0, 1)).Set("_fade", bgProgress).Set("_bgAlpha", BackAlpha));

    protected override void Frame()
    {
        if (barProgress != bgBarProgress)
        {
            bgBarProgress = MathF.Max(barProgress, bgBarProgress - bgRate * Stage.DeltaTime);
            SetBarProgress(barProgress, bgBarProgress);
        }
        else if (remainTime > 0)
        {
            remainTime -= Stage.DeltaTime;
        }
        else if (bar is { HasParticles: true })
        {
            bar.Stop();
            bar.Clear();
        }
    }
}
