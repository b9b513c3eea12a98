namespace ZoClient.Display.SharedComp;

/// <summary>
/// Plays the particles below the object, whatever the props say. Particles that the template leaves switched off
/// are switched on to play and off again once the last has gone, so that a figure's many waiting effects cost
/// nothing as it walks.
/// </summary>
public sealed class EngineParticleEffect : AbsEffect
{
    private ParticleEmitter? effect;
    private Tween? sleep;

    public override void Play(GeneralProps props)
    {
        if (effect is null)
            return;

        if (!effect.Loops && (!effect.IsEnabled || sleep is not null))
        {
            effect.IsEnabled = true;
            sleep?.Stop();
            sleep = Tween.Delay(effect.Duration + effect.Lifetime, Sleep).For(this);
        }

        effect.Play();
    }

    public override void Stop() => effect?.Stop();

    protected override void Created() => effect = Owner.GetInChildren<ParticleEmitter>(includeInactive: true);

    private void Sleep()
    {
        sleep = null;
        effect?.IsEnabled = false;
    }
}
