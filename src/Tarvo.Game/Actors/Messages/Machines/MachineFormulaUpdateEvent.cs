namespace ZoServer.Actors;

/// <summary>What changed in a machine's formulas.</summary>
public enum MachineFormulaUpdateEvent
{
    NONE = 0,
    PROGRESS = 1,
    UDPATE_PLAN_COUNT = 2,
    SWITCH_REMAIN = 3,
    SWAP = 4,
}
