/*
 * Fills and empties the units around the view centre. The streamer calls ProcessUnit, which on
 * loading takes a ground tile from groundPool and shows the occupants, and on unloading gives both
 * back. Show and AddMapItem enter an occupant in mapItems and, unless it is a template, in
 * unitOfShown and _uuidMapTransform; LiftMapItem and TakeAway undo this. Messages about place
 * items reuse the same helpers, so the maps stay matched whichever way an item comes or goes.
 */
namespace ZoClient;

public sealed partial class ChunkDisplayActor
{
    private const string WaterTile = "mapPrefabs/UnitWater";
    private const float WaterTileHeight = -0.5f;

    /// <summary>A pile that appears this many units from the steered colonist is selected at once.</summary>
    private const int PileSelectRadius = 3;

    private UNIT_ACTION_RESULT ProcessUnit(Int3 unit, UNIT_ACTION action, IUnitStreamer caller)
    {
        // Handled before the chunk lookup, so a unit can be cleared even when its chunk is no
        // longer held.
        if (action == UNIT_ACTION.UNLOAD)
        {
            UnloadUnit(unit.xz());
            return UNIT_ACTION_RESULT.UNLOADED;
        }

        _roomDataMgr.GetUnitInfo(unit, out var chunk, out var dx, out var dz);
        if (chunk is null)
            return UNIT_ACTION_RESULT.REMAIN;

        InitBaseUnit(chunk.baseUnits[dx, dz], unit.xz());
        InitSpecialMapItemInUnit(chunk, unit.xz());
        return UNIT_ACTION_RESULT.LOADED;
    }

    private void InitBaseUnit(int id, Int2 unit)
    {
        // A unit that already has a tile keeps it; a second one would replace it in the map and
        // the first would never go back to the pool.
        if (id == RoomConfig.WaterBaseUnitId || baseUnits.ContainsKey(unit.ToInt) || TakeTile(id, unit) is not { } tile)
            return;

        baseUnits[unit.ToInt] = tile;
        tile.Get<ObjPoolEventComp>()?.OnCreate?.Invoke();
    }

    private SceneObject? TakeTile(int id, Int2 unit) => ConfigRef.GetUnitPrefab(id) is { } path
        ? groundPool.InstantiatePrefab(path, ZoTools.UnitCenter(unit) with { Y = path == WaterTile ? WaterTileHeight : 0 })
        : null;

    private void UnloadUnit(Int2 unit)
    {
        if (baseUnits.Remove(unit.ToInt, out var tile))
        {
            tile.Get<ObjPoolEventComp>()?.OnRemove?.Invoke();
            groundPool.DestroyPrefab(tile);
        }

        // The whole unit leaves mapItems in one step, so TakeAway, which does not touch that map,
        // can run while the records are enumerated.
        if (!mapItems.Remove(unit.ToInt, out var shown))
            return;
        foreach (var record in shown.Values)
            TakeAway(record);
    }

    private void OnScanOreEnd(ScanOreEndEvent scan)
    {
        foreach (var (unit, id) in scan.Results)
        {
            // Units without a tile are skipped. The new tile is taken before the old one is given
            // back, so a unit with no prefab for the scanned id keeps its old tile.
            if (!baseUnits.TryGetValue(unit.ToInt, out var oldTile) || TakeTile(id, unit) is not { } newTile)
                continue;

            baseUnits[unit.ToInt] = newTile;
            groundPool.DestroyPrefab(oldTile);
        }
    }

    /// <summary>Shows what stands on a unit, or only the one occupant that is named.</summary>
    private void InitSpecialMapItemInUnit(ChunkData chunk, Int2 unit, string? justOneUuid = null)
    {
        if (!chunk.units.TryGetValue(unit.ToInt, out var unitData))
            return;

        foreach (var (_, occupant) in unitData.add)
        {
            if ((justOneUuid is null || occupant.data.dataUuid == justOneUuid) && IsShownFromItsUnit(occupant.data))
                Show(occupant.data, unit);
        }
    }

    /// <summary>
    /// A place item is shown by its master record alone, so its other records add no second object.
    /// Entities must be online, except templates, which need no entity data.
    /// </summary>
    private bool IsShownFromItsUnit(MapItemData record) => record.itemType switch
    {
        MapItemType.Place => record.IsMaster(),
        MapItemType.Entity => record.IsTemplate() || FindEntity(record.dataUuid) is { IsOnline: true },
        _ => false,
    };

    private void Show(MapItemData record, Int2 unit)
    {
        var masterUuid = record.GetMasterUuid();
        // Checked before CreateItem, since a second object under the same uuid would push the
        // first out of the map and leave it in the scene.
        if (_uuidMapTransform.ContainsKey(masterUuid))
        {
            LogOutdated($"Repeated Create Transform For {record.itemType}");
            return;
        }

        if (_mapItemDisplayTool.CreateItem(record) is not { } shown)
            return;

        AddMapItem(unit, record);
        if (!record.IsTemplate())
            _uuidMapTransform[masterUuid] = shown;
    }

    private void AddMapItem(Int2 unit, MapItemData record)
    {
        if (!mapItems.TryGetValue(unit.ToInt, out var shown))
            mapItems[unit.ToInt] = shown = [];
        shown[record.transformId] = record;
        if (!record.IsTemplate())
            unitOfShown[record.GetMasterUuid()] = unit;
    }

    /// <summary>Takes an item's record off its unit and leaves its object alone.</summary>
    private MapItemData? LiftMapItem(string masterUuid, Int2 unit)
    {
        // The inner map is keyed by transformId, so a master uuid has to be searched for. When
        // none matches, FirstOrDefault gives a pair with a null value, which fails the pattern and
        // leads to null.
        if (!mapItems.TryGetValue(unit.ToInt, out var shown)
            || shown.FirstOrDefault(entry => entry.Value.GetMasterUuid() == masterUuid) is not (var id, { } record))
            return null;

        shown.Remove(id);
        if (shown.Count == 0)
            mapItems.Remove(unit.ToInt);
        return record;
    }

    /// <summary>
    /// Expects the record to be off mapItems already, through LiftMapItem or UnloadUnit.
    /// </summary>
    private void TakeAway(MapItemData record)
    {
        _mapItemDisplayTool.DestroyItem(record);
        _uuidMapTransform.TryRemove(record.GetMasterUuid(), out _);
        unitOfShown.Remove(record.GetMasterUuid());
    }

    private void ProcessRemovePlaceItem(ToClientRemovePlaceItem removal)
    {
        // The unit under which the item was shown comes first; the message's own position serves
        // only when none is on record.
        if (removal.PlaceItemUuid is { } itemUuid
            && LiftMapItem(itemUuid, unitOfShown.GetValueOrDefault(itemUuid, removal.UnitPos)) is { } record)
            TakeAway(record);
    }

    private void ProcessAddPlaceItem(ToClientAddPlaceItem addition)
    {
        if (addition is not { UnitData: { } record, UnitItem: { } item })
            return;

        var unit = ZoTools.PosToUnit(record.position).xz();
        // An item outside the view is left to ProcessUnit, which shows it once its unit loads.
        if (!m_ViewCenterStreamer.IsLoaded(unit))
            return;

        _roomDataMgr.GetUnitInfo(unit, out var chunk, out _, out _);
        if (chunk is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Add Place Item Cause ChunkData Is Null");
        else
            InitSpecialMapItemInUnit(chunk, unit, item.uuid);

        // Comes after the item is shown because FindObject needs its object; if showing failed,
        // Select gets null and does nothing.
        if (item.templateUuid == PlaceItem.DropItemRoot && IsNearSteeredColonist(item.Unit))
            Select(FindObject(item.uuid)?.Get<AbsCanBeSelected>());
    }

    /// <summary>
    /// With a radius of 3, a pile 3 units away is selected and one 4 away is not. A free camera or
    /// a bound entity without a team selects nothing.
    /// </summary>
    private bool IsNearSteeredColonist(Int2 unit) => !_clientUserForRead.IsFreeCamera
        && FindEntity(_clientUserForRead.BindEntityUuid) is { TeamName: not null } colonist
        && ZoTools.HexDistance(colonist.PosToUnit().xz(), unit) <= PileSelectRadius;

    private void Select(AbsCanBeSelected? selectable)
    {
        if (selectable?.GetSelectionDesc() is not { } selection)
            return;

        this.SendCommand(new AddSelectTargetCmd(selection));
        selectable.ShowSelectedDisplay();
    }
}
