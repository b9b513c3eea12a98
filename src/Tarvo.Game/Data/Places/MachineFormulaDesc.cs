namespace ZoServer.Data;

/// <summary>The address of one formula of one place item template.</summary>
public sealed class MachineFormulaDesc
{
    public required string PlaceItemUuid;
    public required string MachineType;
    public required MachineFormula Formula;
}
