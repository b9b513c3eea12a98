namespace ZoServer.World;

/// <summary>The occupancy of a unit: exactly one of UNLOADED, EMPTY or FILL | LOADED.</summary>
[Flags]
public enum UnitState
{
    WRONG = 0,
    FILL = 2,
    EMPTY = 4,
    UNLOADED = 8,
    LOADED = 16,
}
