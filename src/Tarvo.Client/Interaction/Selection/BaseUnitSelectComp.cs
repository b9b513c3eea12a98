/*
 * Lets a ground unit be selected by its position alone and marks it with a tile prefab. The tile
 * is made on the first show and held in a field, which both prevents a second one and lets the
 * hide step remove it. Clicks on the play screen do not select it.
 */
namespace ZoClient.Interaction;

/// <summary>A ground unit, which the building and area panels mark with a coloured tile.</summary>
public sealed class BaseUnitSelectComp : AbsCanBeSelected
{
    public const string MarkPath = "mapPrefabs/UnitOutlineFill";

    private const string WaterName = "mapPrefabs/UnitWater";
    private const float WaterHeight = -0.5f;

    [NotCopied] private SceneObject? mark;

    public BaseUnitSelectComp() => SelectableInPlayPanel = false;

    public override SelectionDesc GetSelectionDesc() => Describe(SelectedItemType.BASE_UNIT, null);

    public override SceneObject? GetPanel()
    {
        var card = Templates.Load("UI/NormalPlaceItemInfoPanel");
        var (at, unit) = (Owner.Position, GetSelectionDesc().Unit);
        // The text is written into the loaded template itself, so this card needs no PanelInit of
        // its own.
        card?.Get<NormalPlaceItemInfoPanel>()?.Show(
            Owner.Name, FormattableString.Invariant($"({at.X:F2}, {at.Y:F2}, {at.Z:F2})/({unit.x},{unit.y})"));
        return card;
    }

    public override void ShowSelectedDisplay() => ShowSelectedDisplay(outline: true);

    /// <summary>A unit that is marked already keeps its mark as it is.</summary>
    public void ShowSelectedDisplay(bool outline, Color? color = null)
    {
        if (mark is not null)
            return;

        var center = ZoTools.UnitCenter(GetSelectionDesc().Unit) with { Y = Owner.Name == WaterName ? WaterHeight : 0 };
        mark = ChunkDisplayActor.GPUPrefabMgr?.InstantiatePrefab(MarkPath, center);
        if (mark?.Get<Outline>() is not { } line)
            return;

        line.IsEnabled = outline;
        line.Color = color ?? Color.Yellow;
    }

    public override void HideSelectedDisplay()
    {
        // The prefab manager gets the first chance to take the tile back; it is destroyed directly
        // only when there is no manager or the manager does not return true.
        if (mark.IsAlive() && ChunkDisplayActor.GPUPrefabMgr?.DestroyPrefab(mark) != true)
            mark.Destroy();
        mark = null;
    }
}
