/*
 * A click sends a command with this tab's type, and the highlight is set where that command is
 * received, by comparing types. Created wires both, while Init shows the caption and clears the
 * highlight.
 */
namespace ZoClient.UI;

/// <summary>The tab of one type of buildings in the building menu.</summary>
public sealed class BuildingTypeButton : ClientComponent
{
    public string buildingType = "";

    private I18NText label = null!;
    private Node bg = null!;

    public static BuildingTypeButton Create() => Widget<BuildingTypeButton>(tab =>
        tab.bg = Button().Tint(Theme.Tile).Set(button => tab.label = button.Label.As<I18NText>()));

    /// <summary>Called once <see cref="buildingType"/> is set.</summary>
    public void Init()
    {
        UnSelect();
        label.LoadText(buildingType);
    }

    public void Select() => bg.IsSelected = true;

    public void UnSelect() => bg.IsSelected = false;

    public void OnSelectBuildingType(UpdateSelectedBuildingTypeCmd cmd) =>
        bg.IsSelected = cmd.SelectedBuildingType == buildingType;

    protected override void Created()
    {
        this.SubscribeEvent<UpdateSelectedBuildingTypeCmd>(OnSelectBuildingType);
        // The type is read at the click, not captured here, so it may still be set after this
        // runs.
        bg.Clicked += _ => this.SendCommand(new UpdateSelectedBuildingTypeCmd(buildingType));
    }
}
