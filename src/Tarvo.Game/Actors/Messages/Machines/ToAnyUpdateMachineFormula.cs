/*
 * Carries a formula change as a MessagePack array; index 4 has no member and is written as nil.
 */
namespace ZoServer.Actors;

/// <summary>Reorders or re-plans a machine's formulas.</summary>
[MessagePackObject]
public struct ToAnyUpdateMachineFormula
{
    [Key(0)] public MachineFormulaUpdateEvent UpdateEvent;
    [Key(1)] public int IndexA;
    [Key(2)] public int IndexB;
    [Key(3)] public int PlanCount;
    [Key(5)] public string? ItemUuid;
}
