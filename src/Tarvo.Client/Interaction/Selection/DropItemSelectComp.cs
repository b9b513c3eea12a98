/*
 * Makes a dropped pile selectable with an outline, and fills its card with the first stack found
 * in the output backpack of the pile's machine.
 */
using System.Collections;

namespace ZoClient.Interaction;

/// <summary>A pile of dropped items.</summary>
[Requires(typeof(MapItemDataComp))]
public sealed class DropItemSelectComp : AbsCanBeSelected
{
    private MapItemDataComp Data => Owner.Require<MapItemDataComp>();

    public override SceneObject? GetPanel() => Templates.Load("UI/DropItemPanel");

    public override IEnumerator PanelInit(SceneObject panel)
    {
        yield return null;
        var pile = Data.LatestPlaceItemRef?.GetMachine()?.GetOutputBackpack();
        // The card may have been destroyed during the frame waited above, hence OrNull; a pile
        // without a stack leaves the card unfilled.
        if (pile?.AllStacks.Values.FirstOrDefault() is { } stack)
            panel.OrNull()?.Get<DropItemPanel>()?.Show(stack);
    }

    public override SelectionDesc GetSelectionDesc() => Describe(SelectedItemType.PLACE_ITEM, Data.MapItemDataRef);

    public override void ShowSelectedDisplay() => Owner.SetOutlined(true);

    public override void HideSelectedDisplay() => Owner.SetOutlined(false);

    protected override void OnAwake() => Owner.SetOutlined(false);
}
