namespace ZoClient.UI.Panels;

/// <summary>The machine that the machine panel shows, and the stack chosen in it.</summary>
public sealed partial class MachinePanelModel
{
    public string? MachineItemUuid { get; set; }

    public ItemStackDesc SelectedItemDesc { get; set; }

    public bool IsStackSelected { get; set; }
}
