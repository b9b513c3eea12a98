/*
 * Turns map units into the operate icons of the items on them, and keeps the player's marks in
 * step with those icons. Subclasses pass the units of a drag through IconsOn to Mark or Unmark,
 * which change PanelModel.SelectionDescs along with the picture. A subclass's OnSure can then
 * build its order from that set.
 */
namespace ZoClient.Interaction;

/// <summary>What the area actions share: finding the items on units, and marking and unmarking them.</summary>
public abstract class MultiSelectAction(MultiSelectOperate operate) : IMultiSelectAction, IClientController
{
    protected static readonly string RemovalIcon = OperateIcon.GetOpIconImgStr("del_icon");

    public Dictionary<int, Type>? eventHandlers { get; set; }

    public MultiOperatePanelModel PanelModel => this.GetModel<MultiOperatePanelModel>();

    public MultiSelectOperate GetOperate() => operate;

    public abstract void OnAddUnits(IEnumerable<Int2> addUnits);

    public abstract void OnDelUnits(IEnumerable<Int2> delUnits);

    public abstract void OnSure();

    public virtual void OnCancel()
    {
        // The units are copied to a list first, because Unmark removes records from the set that
        // this query reads.
        OnDelUnits([.. PanelModel.SelectionDescs.Select(mark => mark.Unit)]);
        // Drops the marks that Unmark could not reach, such as those of items that are no longer
        // shown on their unit.
        PanelModel.SelectionDescs.Clear();
    }

    /// <summary>The icons of the shown items on a unit that this action applies to or, when forced, of all.</summary>
    public IEnumerable<PlaceItemOperateIconMgr> GetMatchOpIconMgr(Int2 unit, bool forceMatch) => OccupantsOf(unit)
        .Where(occupant => occupant.itemType == MapItemType.Place && occupant.IsMaster())
        .Select(occupant => Shown.Object(occupant.GetMasterUuid())?.Get<PlaceItemOperateIconMgr>())
        .OfType<PlaceItemOperateIconMgr>()
        .Where(icon => forceMatch || AppliesTo(icon.DataComp.LatestPlaceItemRef));

    /// <summary>
    /// Yields nothing when there is no local world data, no chunk for the unit, or no entry for the
    /// unit in its chunk.
    /// </summary>
    protected static IEnumerable<MapItemData> OccupantsOf(Int2 unit)
    {
        ChunkData? chunk = null;
        LocalDataActor.DataMgrForRead?.GetUnitInfo(unit, out chunk, out _, out _);
        return chunk is not null && chunk.units.TryGetValue(unit.ToInt, out var unitData)
            ? unitData.add.Values.Select(occupant => occupant.data)
            : [];
    }

    protected IEnumerable<PlaceItemOperateIconMgr> IconsOn(IEnumerable<Int2> units, bool forceMatch) =>
        units.SelectMany(unit => GetMatchOpIconMgr(unit, forceMatch));

    /// <summary>
    /// An item without a selectable component still gets the picture, but no record, and so it is
    /// not part of the order.
    /// </summary>
    protected void Mark(PlaceItemOperateIconMgr icon, string picture)
    {
        icon.ShowIcon(null, picture);
        if (RecordOf(icon) is { } record)
            PanelModel.SelectionDescs.Add(record);
    }

    /// <summary>
    /// The item is asked for its record again, so the removal works only if that record equals the
    /// one that Mark added.
    /// </summary>
    protected void Unmark(IEnumerable<PlaceItemOperateIconMgr> icons)
    {
        foreach (var icon in icons)
        {
            icon.Refresh();
            if (RecordOf(icon) is { } record)
                PanelModel.SelectionDescs.Remove(record);
        }
    }

    private static SelectionDesc? RecordOf(PlaceItemOperateIconMgr icon) =>
        icon.Owner.Get<AbsCanBeSelected>()?.GetSelectionDesc();

    /// <summary>Any of the item's machines counts, not only the one that runs.</summary>
    private bool AppliesTo(PlaceItem? item) => item?.MachineData?.Keys.Any(machineType =>
        TemplateMgr.Instance.OperateNameRecords.TryGetValue((item.templateUuid, machineType), out var name)
        && EnumCache<MultiSelectOperate>.GetEnumByName(name) == operate) == true;
}
