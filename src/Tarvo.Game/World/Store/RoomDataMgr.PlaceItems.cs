namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    private const int Facings = 6;

    /// <summary>Puts an item on the map. The caller has checked that its units are free and loaded.</summary>
    /// <param name="mapItemData">The occupants of all units it covers, that of its own unit last.</param>
    public bool AddPlaceItem(
        PlaceItem placeItem, Int2 unitPos, out List<MapItemData> mapItemData, List<string>? teams = null)
    {
        // A building that offers no work when laid, such as a wall or a lamp, and a grave stay in their team's plan
        // switched off, so that they are still the team's own.
        foreach (string team in teams ?? [])
        {
            if (IsPlannedWhenPlaced(placeItem))
                placeItem.PlanDict[team] = true;
            else if (!string.IsNullOrEmpty(placeItem.BuildingType) || placeItem.templateUuid == PlaceItem.GraveStoneRound)
                placeItem.PlanDict.TryAdd(team, false);
        }

        placeItem.Unit = unitPos;
        mapItemData = [.. ChunkCreator.CalcOccupyUnit(placeItem, ChunkCreator.MasterEntry(placeItem), unitPos)];
        foreach (var occupant in mapItemData)
        {
            AddItemToUnitData(occupant, placeItem);
            if (placeItem.isCollider && !IsLocalServer)
                AreaMgr.AddUnit(occupant.srcUnit.xz());
        }

        ConnectPower(placeItem);
        if (teams is not null)
        {
            AddPoiByItem(placeItem, teams);
            AddRoiByItem(placeItem, teams);
        }

        return true;
    }

    /// <summary>Makes an item from a template and places it; false when there is no such template.</summary>
    public bool AddPlaceItem(
        string template,
        Int2 unitPos,
        out List<MapItemData> mapItemData,
        [NotNullWhen(true)] out PlaceItem? placeItem,
        List<string>? teams = null,
        bool isRandomDir = false)
    {
        placeItem = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(template);
        if (placeItem is null)
        {
            mapItemData = [];
            return false;
        }

        // The draw can round up to its upper bound.
        if (isRandomDir)
            placeItem.Dir = (int)ZoRandom.Range(0, Facings) % Facings;
        return AddPlaceItem(placeItem, unitPos, out mapItemData, teams);
    }

    /// <summary>Places a pile that holds the stack.</summary>
    public bool AddDropItem(
        ItemStack stack,
        Int2 unitPos,
        [NotNullWhen(true)] out MapItemData? mapItemData,
        [NotNullWhen(true)] out PlaceItem? placeItem,
        List<string>? teams = null)
    {
        mapItemData = null;
        placeItem = TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(PlaceItem.DropItemRoot);
        if (placeItem?.GetMachine() is not { } machine)
            return false;

        machine.GetOutputBackpack().TryAddStack(stack, out _);
        AddPlaceItem(placeItem, unitPos, out var occupants, teams);
        mapItemData = occupants[0];
        return true;
    }

    public bool RemovePlaceItem(string uuid, [NotNullWhen(true)] out PlaceItem? item)
    {
        item = _placeItemMgr.GetItem(uuid);
        return item is not null && RemovePlaceItem(item);
    }

    /// <summary>Takes an item off the map; false, with nothing changed, when part of it is not loaded.</summary>
    public bool RemovePlaceItem(PlaceItem placeItem)
    {
        var covered = new List<(Int2 Unit, ChunkData Chunk)>();
        foreach (var offset in placeItem.GetOffsetOccupyUnitsInLocal())
        {
            var unit = placeItem.Unit + offset;
            if (ChunkOf(unit) is { } chunk)
                covered.Add((unit, chunk));
            else if (!IsLocalServer)
                return false;
        }

        if (placeItem.DefaultMachine == ZoMachineType.power)
            RefreshPowerProviderForOutput(placeItem.uuid, isAdd: false);
        foreach (var (unit, chunk) in covered)
            Vacate(placeItem, unit, chunk);
        _placeItemMgr.RemoveItem(placeItem.uuid);
        DelPoiByItem(placeItem);
        DelRoiByItem(placeItem);
        return true;
    }

    /// <summary>Finds a place item and its current machine; the item is given even when it has no machine.</summary>
    public bool TryGetMachine(
        string? itemUuid, [NotNullWhen(true)] out PlaceItem? item, [NotNullWhen(true)] out ZoMachine? machine)
    {
        item = _placeItemMgr.GetItem(itemUuid);
        machine = item?.GetMachine();
        return item is not null && machine is not null;
    }

    private void Vacate(PlaceItem item, Int2 unit, ChunkData chunk)
    {
        TakeOccupant(chunk, unit, item.uuid);
        chunk.placeItems.TryRemove(item.uuid, out _);
        chunk.FileState = DataFileState.SAVE;

        // Another collider may share the unit.
        if (item.isCollider && !IsLocalServer && !IsFilled(unit))
            AreaMgr.DelUnit(unit);
    }

    private static bool IsPlannedWhenPlaced(PlaceItem item) =>
        item.templateUuid == PlaceItem.DropItemRoot
        || item.MachineType is ZoMachineType.scaffolding
            or ZoMachineType.normal
            or ZoMachineType.plants
            or ZoMachineType.storage
            or ZoMachineType.tax_building;
}
