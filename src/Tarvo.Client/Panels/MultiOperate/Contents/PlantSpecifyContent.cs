/*
 * Lets the player pick a crop and switch between planting and removing. Both choices live in the
 * shared MultiOperatePanelModel, so Enabled can rebuild the icons and show the stored state again.
 * While this content is enabled the drag shape is HEXA.
 */
namespace ZoClient.UI.Panels;

/// <summary>Planting: which crop, and the switch between planting and removing crops.</summary>
public sealed class PlantSpecifyContent : MultiSelectPanelContent
{
    private static readonly Color DelModeColor = new(0.5f, 0.5f, 0.5f, 0.5f);

    public ZoButton canCelBtn = null!;
    public ZoButton delModeBtn = null!;
    public SceneObject plantListRoot = null!;
    public SceneObject itemRootObj = null!;
    public SceneObject placeItemObj = null!;

    private MultiOperatePanelModel model = null!;

    public static PlantSpecifyContent Create() => Widget<PlantSpecifyContent>(content =>
    {
        // RefreshPlantList clones one slot per crop and one icon into that slot; SelectPlant
        // relies on this nesting to find the icons.
        content.itemRootObj = RowTemplate(() => Stack());
        content.placeItemObj = RowTemplate(PlaceItemIcon.Create);
        return Column(Gap.Tight,
            ScrollAcross(Row(Gap.Tight).Set(list => content.plantListRoot = list.Owner), andDown: false)
                .Height(PlaceItemTile.Height + (float)Gap.Normal),
            Row(Gap.Tight,
                (content.canCelBtn = Button("撤销新标记").Small().As<ZoButton>()).Node(),
                (content.delModeBtn = Button("移除作物").Small().As<ZoButton>()).Node()));
    });

    public override MultiSelectOperate GetOperateType() => MultiSelectOperate.plant;

    protected override void Created()
    {
        model = this.GetModel<MultiOperatePanelModel>();
        canCelBtn.OnButtonClicked = _ => ActionOf(MultiSelectOperate.plant)?.OnCancel();
        delModeBtn.OnButtonPressed = _ =>
        {
            // OnSure runs before the flip, so the marks made so far are settled under the mode in
            // which they were made.
            ActionOf(MultiSelectOperate.plant)?.OnSure();
            model.IsDelPlantMode = !model.IsDelPlantMode;
        };
        delModeBtn.OnButtonReleased = _ => ShowDelMode();
    }

    protected override void Enabled()
    {
        var first = RefreshPlantList();
        // A crop chosen earlier wins over the first in the list. This has to follow the refresh,
        // as it highlights the icons just built; with no crop at all, null is stored.
        SelectPlant(model.SelectPlant ?? first);
        ShowDelMode();
        this.SendCommand(new ChangeMultiSelectShapeCmd(MultiSelectShape.HEXA));
    }

    /// <summary>
    /// Puts back RECT whatever shape was in use before, as the earlier one is not kept.
    /// </summary>
    protected override void Disabled() => this.SendCommand(new ChangeMultiSelectShapeCmd(MultiSelectShape.RECT));

    private void ShowDelMode() => delModeBtn.btnImg.IsSelected = model.IsDelPlantMode;

    private string? RefreshPlantList()
    {
        plantListRoot.DestroyChildren();
        string? first = null;
        foreach (var crop in TemplateMgr.Instance.placeItemTemplates.Values())
        {
            // Only items with a machine of the plants type count as crops.
            if (crop.FindMachine(ZoMachineType.plants) is null)
                continue;

            first ??= crop.uuid;
            var icon = placeItemObj.Instantiate(itemRootObj.Instantiate(plantListRoot)).Require<PlaceItemIcon>();
            icon.itemUuid = crop.uuid;
            var uuid = crop.uuid;
            icon.btn.OnButtonReleased = _ => SelectPlant(uuid);
        }

        return first;
    }

    private void SelectPlant(string? plantUuid)
    {
        model.SelectPlant = plantUuid;
        foreach (var slot in plantListRoot.LiveChildren())
        {
            if (slot.Children.FirstOrDefault()?.Get<PlaceItemIcon>() is not { } icon)
            {
                ZoEngineLogger.LogErrorEnqueue("PlantList Wrong");
                continue;
            }

            // Each icon is compared anew, so choosing one crop also clears the highlight of the
            // one before.
            icon.btn.btnImg.IsSelected = icon.itemUuid == plantUuid;
        }
    }
}
