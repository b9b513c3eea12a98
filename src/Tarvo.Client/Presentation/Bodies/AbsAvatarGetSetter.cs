namespace ZoClient.Display;

/// <summary>The source of an object's portrait.</summary>
public abstract class AbsAvatarGetSetter : Component
{
    public abstract Picture GetAvatar();

    /// <summary>Says whose portrait it is.</summary>
    public abstract void Reset(GeneralProps props);
}
