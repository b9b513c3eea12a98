namespace ZoClient.Display;

/// <summary>Gives an entity's model the looks of its record.</summary>
public abstract class AbsBaseMapGetSetter : Component
{
    public abstract void SetBaseMap(Picture? texture);

    /// <summary>Says whose looks they are.</summary>
    public abstract void Reset(GeneralProps props);
}
