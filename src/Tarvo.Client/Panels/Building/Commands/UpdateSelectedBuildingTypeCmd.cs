/*
 * Stores the chosen type, then raises itself as the event on which the panel rebuilds its list of
 * buildings.
 */
namespace ZoClient.UI.Panels;

/// <summary>Chooses the building type whose buildings the menu lists.</summary>
public readonly record struct UpdateSelectedBuildingTypeCmd(string SelectedBuildingType) : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<BuildingPanelModel>();
        // Choosing the current type again, or one without a group, raises no event, so the list
        // stays as it is.
        if (SelectedBuildingType == model.SelectedBuildingType
            || !model.BuildingGroups.ContainsKey(SelectedBuildingType))
            return;

        model.SelectedBuildingType = SelectedBuildingType;
        this.SendEvent(this);
    }
}
