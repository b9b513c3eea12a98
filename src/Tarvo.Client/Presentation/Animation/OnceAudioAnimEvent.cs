namespace ZoClient.Display;

/// <summary>Plays a sound at a point of an animation: a footfall, the bite of an axe.</summary>
public sealed class OnceAudioAnimEvent : AbsZoAnimEvent
{
    public SoundSource? audioSource;

    public override void Execute() => audioSource?.Play();
}
