/*
 * Makes a creature selectable by adding a named arrow icon to its state bar, and points its card
 * at the selected entity one frame after the card is made.
 */
using System.Collections;

namespace ZoClient.Interaction;

/// <summary>A colonist or other creature: an arrow points at it while it is selected.</summary>
[Requires(typeof(MapItemDataComp))]
[Requires(typeof(StateBarMgr))]
public sealed class EntitySelectComp : AbsCanBeSelected
{
    public const string ArrowPath = "UIImage/icon_ui-arrow-down_LP";
    public const string ArrowName = "SelectedIcon";

    private const float ArrowSize = 0.3f;

    public override SceneObject? GetPanel() => Templates.Load("UI/SimpleEntityPanel");

    public override IEnumerator PanelInit(SceneObject panel)
    {
        yield return null;
        // The card may be gone after the wait, for example when the selection has changed.
        if (panel.OrNull()?.Get<SimpleEntityPanel>() is not { } card)
            yield break;

        // Refresh reads the card's entity, so the uuid has to be set first.
        card.entityUuid = PlayModel.SelectedUuid();
        card.Refresh();
    }

    public override SelectionDesc GetSelectionDesc() =>
        Describe(SelectedItemType.ENTITY, Owner.Require<MapItemDataComp>().MapItemDataRef);

    public override void ShowSelectedDisplay() => Owner.Require<StateBarMgr>()
        .AddIcon(ArrowName, ZoUtils.LoadTex(ArrowPath), ArrowSize, ArrowSize, Color.Yellow);

    /// <summary>
    /// The icon is removed by the name it was added under, so both calls must use ArrowName.
    /// </summary>
    public override void HideSelectedDisplay() => Owner.Require<StateBarMgr>().Del(ArrowName);

    protected override void OnAwake() => Owner.SetOutlined(false);
}
