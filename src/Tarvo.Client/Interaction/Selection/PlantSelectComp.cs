/*
 * Makes a crop selectable with the card of placed items, outlining its current growth stage rather
 * than the whole object.
 */
namespace ZoClient.Interaction;

/// <summary>A crop: the outline goes around the growth stage that is showing.</summary>
public sealed class PlantSelectComp : AbsCanBeSelected
{
    private SceneObject? GrowthStage => Owner.Get<PlantDisplay>()?.CurrentDisplay;

    public override SceneObject? GetPanel() => Templates.Load(PlaceItemSelectComp.CardPath);

    /// <summary>
    /// Without map data there is no record, so SwitchSelect does nothing and IsSelected is false.
    /// </summary>
    public override SelectionDesc? GetSelectionDesc() =>
        Owner.Get<MapItemDataComp>() is { } data ? Describe(SelectedItemType.PLACE_ITEM, data.MapItemDataRef) : null;

    public override void ShowSelectedDisplay() => GrowthStage?.SetOutlined(true);

    public override void HideSelectedDisplay() => GrowthStage?.SetOutlined(false);
}
