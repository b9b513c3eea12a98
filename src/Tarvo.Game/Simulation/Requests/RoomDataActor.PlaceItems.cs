namespace ZoServer.Simulation;

// The only way a place item enters or leaves a running room.
public sealed partial class RoomDataActor
{
    private const int DirectionCount = 6;

    /// <summary>Places one item at each unit: a copy of the request's item, or else one of its template.</summary>
    public List<PlaceItem> AddPlaceItem(ToServerAddPlaceItem req, ZoMessage? src = null)
    {
        var placed = new List<PlaceItem>();
        foreach (var unit in req.UnitsPos ?? [])
        {
            var item = req.Item is null ? CreatePlaceItem(req.Template) : CopyPlaceItem(req.Item);
            if (item is null)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Add PlaceItem");
                break;
            }

            if (req.IsRandomDir)
                item.Dir = RandomDirection();
            Place(item, unit, req.Teams, src);
            placed.Add(item);
        }

        return placed;
    }

    public void RemovePlaceItem(string? itemUuid)
    {
        if (itemUuid is null || !_dataMgrForWrite.RemovePlaceItem(itemUuid, out var item))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Remove PlaceItem");
            return;
        }

        var notice = new ToClientRemovePlaceItem { PlaceItemUuid = itemUuid, UnitPos = item.Unit };
        BroadCastMessageToAoi(notice, ZoMessageType.TO_CLIENT_REMOVE_PLACEITEM, null, item.GetPos());
    }

    /// <summary>A player's request, which the rights have let through: a building's site or a crop on free ground.</summary>
    private void AddPlaceItem(ZoMessage message)
    {
        var req = GetData<ToServerAddPlaceItem>(message);
        if (req.UnitsPos is null || req.Item?.Dir is < 0 or >= DirectionCount)
        {
            Refuse(message, "No Units Or A Wrong Direction");
            return;
        }

        var taken = 0;
        foreach (var unit in req.UnitsPos)
        {
            if (CreateRequestedItem(req) is not { } item)
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Add PlaceItem");
                return;
            }

            if (IsFootprintFree(item, unit))
                Place(item, unit, req.Teams, null);
            else
                taken++;
        }

        if (taken > 0)
            Refuse(message, $"{taken} Of Its Units Are Taken Or Not Loaded", TakenUnitsWords);
    }

    /// <summary>
    /// A player's item is made from its template. A building is laid as its site, which the team's work builds of
    /// the materials it asks for, and takes over only what the building panel chooses; a crop is sown as the
    /// template has it. Stock, recipes, footprint and plans are the template's, whatever the record sent along says.
    /// </summary>
    private static PlaceItem? CreateRequestedItem(ToServerAddPlaceItem req)
    {
        if (CreatePlaceItem(req.Item is null ? req.Template : req.Item.templateUuid) is not { } item)
            return null;

        if (IsBuilding(item))
        {
            if (req.Item is { } wish)
                ApplyChoices(wish, item);
            item.MachineType = ZoMachineType.scaffolding;
            item.isCollider = false;
        }

        if (req.IsRandomDir)
            item.Dir = RandomDirection();
        return item;
    }

    private static void ApplyChoices(PlaceItem wish, PlaceItem item)
    {
        item.Dir = wish.Dir;

        // A mine's yield is counted by the client over the units it covers.
        var wished = wish.MachineData?.GetValueOrDefault(ZoMachineType.normal)?.ExtraProps;
        if (wished?.GetValueOrDefault(MachineProps.MineFactoryFactor).ints is [var factor, ..]
            && item.MachineData?.GetValueOrDefault(ZoMachineType.normal) is { } mine)
        {
            factor = Math.Clamp(factor, 0, item.GetOffsetOccupyUnitsInLocal().Count);
            mine.ExtraProps[MachineProps.MineFactoryFactor] = new GeneralProps { ints = [factor] };
        }
    }

    /// <summary>Whether every unit the item would cover is loaded and holds no place item: no site over another.</summary>
    private bool IsFootprintFree(PlaceItem item, Int2 unit) =>
        IsOnMap(unit) && item.GetOffsetOccupyUnitsInLocal().All(offset =>
            DataMgrForRead.IsUnitLoaded(unit + offset)
            && !_dataMgrForWrite.AroundItemEnumerator(unit + offset, 0).Any(occupant => occupant.itemType == MapItemType.Place));

    private void Place(PlaceItem item, Int2 unit, List<string>? teams, ZoMessage? src)
    {
        item.AddTime = m_FrameCount;
        _dataMgrForWrite.AddPlaceItem(item, unit, out var occupants, teams);
        foreach (var occupant in occupants)
            AnnouncePlacement(item, occupant, src);
        if (item.MachineType is { } machineType && item.IsDefaultActive(machineType))
            SetPlaceItemActiveExpireTime(item, int.MaxValue);
    }

    private void AnnouncePlacement(PlaceItem item, MapItemData occupant, ZoMessage? src) =>
        BroadCastMessageToAoi(
            new ToClientAddPlaceItem { UnitData = occupant, UnitItem = item },
            ZoMessageType.TO_CLIENT_ADD_PLACE_ITEM, src, occupant.position);

    private static PlaceItem? CreatePlaceItem(string? template) =>
        template is null ? null : TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(template);

    private static PlaceItem CopyPlaceItem(PlaceItem original)
    {
        var copy = ZoTools.DeepCopy(original);
        copy.uuid = Guid.NewGuid().ToString();
        return copy;
    }

    private static int RandomDirection() => (int)ZoRandom.Range(0, DirectionCount);
}
