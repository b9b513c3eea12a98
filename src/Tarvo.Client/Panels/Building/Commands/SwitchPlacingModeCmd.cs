namespace ZoClient.UI.Panels;

/// <summary>Begins a run of previews, or ends it and orders them built.</summary>
public readonly record struct SwitchPlacingModeCmd : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<BuildingPanelModel>();
        model.IsInPlacing = !model.IsInPlacing;
        this.SendEvent(this);
    }
}
