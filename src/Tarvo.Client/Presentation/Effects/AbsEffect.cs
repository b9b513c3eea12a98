namespace ZoClient.Display.SharedComp;

/// <summary>An effect that belongs to one scene object and is played on it.</summary>
public abstract class AbsEffect : Component
{
    public abstract void Play(GeneralProps props);

    public abstract void Stop();
}
