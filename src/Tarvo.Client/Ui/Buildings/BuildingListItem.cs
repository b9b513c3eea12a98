/*
 * Started fills the tile from the templates of the building's uuid and only then hooks up clicks
 * and selection. A click does not mark the entry itself: it sends a command, and OnSelectBuilding,
 * subscribed to that command type, sets the highlight by comparing uuids. The same comparison
 * clears an entry whose uuid differs.
 */
namespace ZoClient.UI;

/// <summary>An entry of the building menu. One that is not researched shows its help page but cannot be chosen.</summary>
public sealed class BuildingListItem : ClientComponent
{
    private const float HelpPageBottom = 0.5f;

    /// <summary>The uuid of the building's template; set it before the entry's first frame.</summary>
    public string? building;

    private Image buildingPreview = null!;
    private I18NText label = null!;
    private Node outlineBg = null!;
    private ResearchMask researchMask = null!;
    private PlaceItem? itemTemplate;

    public static BuildingListItem Create() => Widget<BuildingListItem>(entry =>
        entry.outlineBg = PlaceItemTile.Create(out entry.buildingPreview, out entry.label)
            .Add(entry.researchMask = LockCover().As<ResearchMask>()));

    public void Select() => outlineBg.IsSelected = true;

    public void UnSelect() => outlineBg.IsSelected = false;

    public void OnSelectBuilding(UpdateSelectedBuildingCmd cmd) => outlineBg.IsSelected = cmd.Building == building;

    protected override void Started()
    {
        if (PlaceItemTile.TemplatesOf(building) is not var (item, publicProp))
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Item Or PublicProp From {building}");
            // Leaving here keeps the entry without a click handler or subscription, and
            // itemTemplate stays null.
            return;
        }

        itemTemplate = item;
        researchMask.researchUuid = item.uuid;
        researchMask.Refresh();
        buildingPreview.Picture = ZoUtils.GetSpriteFromStr(publicProp.PreviewImgStr);
        label.LoadText(item.GetName());
        // The subscription below only brings later changes, so the selection at this moment is
        // read from the model.
        outlineBg.IsSelected = this.GetModel<BuildingPanelModel>().SelectedBuilding == building;
        outlineBg.Clicked += _ => Choose();
        this.SubscribeEvent<UpdateSelectedBuildingCmd>(OnSelectBuilding);
    }

    private void Choose()
    {
        if (itemTemplate is null)
            return;

        UIManager.instance.ShowInfoPage(itemTemplate, yMin: HelpPageBottom);
        // Comparing with true also turns down the choice when there is no user reference; the help
        // page has been shown by then either way.
        if (RoomClient.UserRef?.IsUuidResearched(itemTemplate.uuid) == true)
            this.SendCommand(new UpdateSelectedBuildingCmd(itemTemplate.uuid));
    }
}
