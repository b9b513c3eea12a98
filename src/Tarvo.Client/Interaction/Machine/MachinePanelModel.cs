namespace ZoClient.UI.Panels;

/// <summary>The machine that the machine panel shows, and the stack and formula chosen in it.</summary>
public sealed partial class MachinePanelModel
{
    public string? MachineItemUuid { get; set; }

    public ItemStackDesc SelectedItemDesc { get; set; }

    /// <summary>Outlives the panel, so that the next one opens on the same row.</summary>
    public int SelectedFormulaIndex { get; set; }

    public bool IsStackSelected { get; set; }
}
