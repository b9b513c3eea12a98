/*
 * Carries a machine and the kind of change; index 0 of the MessagePack array is nil.
 */
namespace ZoServer.Actors;

/// <summary>A machine after a change.</summary>
[MessagePackObject]
public struct ToClientUpdateMachine
{
    [Key(1)] public string? PlaceItemUuid;
    [Key(2)] public ZoMachine? Machine;
    [Key(3)] public MachineFormulaUpdateEvent UpdateEvent;
}
