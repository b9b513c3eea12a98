namespace ZoClient.UI.Panels;

/// <summary>Chooses one of the listed buildings.</summary>
public readonly record struct UpdateSelectedBuildingCmd(string Building) : IClientCommand
{
    /// <summary>The building chosen before; set on the event.</summary>
    public string? OldBuilding { get; private init; }

    public void Execute()
    {
        var model = this.GetModel<BuildingPanelModel>();
        var before = model.SelectedBuilding;
        var isListed = model.SelectedBuildingType is { } type && model.BuildingGroups[type].ContainsKey(Building);
        if (!isListed || Building == before)
            return;

        model.SelectedBuilding = Building;
        this.SendEvent(this with { OldBuilding = before });
    }
}
