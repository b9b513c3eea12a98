namespace ZoClient.UI.Panels;

/// <summary>Takes a record out of the selection.</summary>
public readonly record struct DelSelectTargetCmd(SelectionDesc Desc, bool HideOutline = true) : IClientCommand
{
    public void Execute()
    {
        this.GetModel<DesktopPlayModel>().SelectedItems.Remove(Desc.GetHashCode());
        this.SendEvent(this);
    }
}
