namespace ZoClient.UI.Panels;

/// <summary>Deselects everything, one record at a time.</summary>
public readonly record struct ClearAllSelectionCmd : IClientCommand
{
    public void Execute()
    {
        foreach (var desc in this.GetModel<DesktopPlayModel>().SelectedItems.Values.ToArray())
            this.SendCommand(new DelSelectTargetCmd(desc, HideOutline: true));
    }
}
