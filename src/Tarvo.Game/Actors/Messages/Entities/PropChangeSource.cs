namespace ZoServer.Actors;

/// <summary>What caused a change of an entity's props.</summary>
[Flags]
public enum PropChangeSource
{
    None = 0,
    Enemy = 1,
    Friend = 2,
    Buff = 4,
    Arrow = 8,
    Eat = 16,
}
