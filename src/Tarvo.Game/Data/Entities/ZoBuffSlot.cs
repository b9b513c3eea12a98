namespace ZoServer.Data;

/// <summary>The kinds of status effect; an entity keeps a list of buffs under each name.</summary>
public enum ZoBuffSlot
{
    Immediately,
    Bleeding,
    Shield,
    Hungry,
    Sick,
    Thirsty,
    Invincible,
}
