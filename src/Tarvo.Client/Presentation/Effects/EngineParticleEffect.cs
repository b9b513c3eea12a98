namespace ZoClient.Display.SharedComp;

/// <summary>Plays the particles below the object, whatever the props say.</summary>
public sealed class EngineParticleEffect : AbsEffect
{
    private ParticleEmitter? effect;

    public override void Play(GeneralProps props) => effect?.Play();

    public override void Stop() => effect?.Stop();

    protected override void Created() => effect = Owner.GetInChildren<ParticleEmitter>(includeInactive: true);
}
