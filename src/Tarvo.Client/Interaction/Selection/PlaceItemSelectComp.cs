namespace ZoClient.Interaction;

/// <summary>A building, tree or rock: outlined while selected, a generator with the ring of its reach.</summary>
[Requires(typeof(MapItemDataComp))]
public class PlaceItemSelectComp : AbsCanBeSelected
{
    public const string CardPath = "UI/SimpleMachinePanel";
    public const string PowerRing = "PowerRange";
    public const string PowerRingColor = "#aaaaff";

    [NotCopied] private bool showsPowerRing;

    private MapItemDataComp Data => Owner.Require<MapItemDataComp>();

    public override SceneObject? GetPanel() => Templates.Load(CardPath);

    public override SelectionDesc GetSelectionDesc() => Describe(SelectedItemType.PLACE_ITEM, Data.MapItemDataRef);

    public override void ShowSelectedDisplay()
    {
        Owner.SetOutlined(true);
        if (Data.LatestPlaceItemRef?.GetMachine() is not { OutputPower: true } generator)
            return;

        // Not by uuid: an object that has just left its pool cannot be looked up yet.
        RingEffectPlayer.AddRing(Data.GetTempRoot(), PowerRing, PowerRingColor, generator.OutputRadius);
        showsPowerRing = true;
    }

    public override void HideSelectedDisplay()
    {
        Owner.SetOutlined(false);
        if (showsPowerRing)
            RingEffectPlayer.RemoveRing(Data.GetTempRoot(), PowerRing);
        showsPowerRing = false;
    }

    protected override void OnAwake() => Owner.SetOutlined(false);
}
