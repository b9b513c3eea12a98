namespace ZoClient.UI.Panels;

/// <summary>Points the machine panel at another place item.</summary>
public readonly record struct SwitchPanelMachineUuidCmd(string? NewUuid) : IClientCommand
{
    /// <summary>The item shown before; set on the event.</summary>
    public string? OldUuid { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<MachinePanelModel>();
        var before = model.MachineItemUuid;
        model.MachineItemUuid = NewUuid;
        this.SendEvent(this with { OldUuid = before });
    }
}
