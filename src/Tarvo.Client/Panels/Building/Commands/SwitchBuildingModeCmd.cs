/*
 * Flips the flag in the desktop play model before raising itself, so handlers read the new state.
 */
namespace ZoClient.UI.Panels;

/// <summary>Enters or leaves building mode.</summary>
public readonly record struct SwitchBuildingModeCmd : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<DesktopPlayModel>();
        model.IsInBuilding = !model.IsInBuilding;
        this.SendEvent(this);
    }
}
