namespace ZoServer.Simulation;

// Marking place items as a team's work, and taking the marks off again.
public sealed partial class RoomDataActor
{
    /// <summary>Place item uuid to the creature that has claimed it as its next job.</summary>
    public static Dictionary<string, string> OccupyDict { get; } = [];

    public void ProcessAddPoi(ToAnyAddPoi req, ZoMessage? src = null)
    {
        if (req.TeamName is not { } team || req.ItemList is null)
            return;

        foreach (var item in req.ItemList.Select(FindPlaceItem).OfType<PlaceItem>())
        {
            if (item.GetMachine() is { InputPower: true })
                _dataMgrForWrite.RefreshPowerProviderForInput(item.uuid, null);
            item.PlanDict[team] = true;
            MarkChanged(item);
            RefreshMachineXoi(item.uuid);
        }

        req.IsValid = true;
        BroadCastMessageToAll(req, ZoMessageType.TO_ANY_ADD_POI, src);
    }

    public void ProcessDelPoi(ToAnyDelPoi req, ZoMessage? src = null)
    {
        if (req.TeamName is not { } team || req.UuidList is null)
            return;

        foreach (var uuid in req.UuidList)
        {
            if (FindPlaceItem(uuid) is { } item)
                Unplan(item, team, req.KeepFalse);
            _dataMgrForWrite.DelPoiByUuid(uuid, team, null);
            _dataMgrForWrite.DelRoiByUuid(uuid, team, null);
            OccupyDict.Remove(uuid, out _);
        }

        req.IsValid = true;
        BroadCastMessageToAll(req, ZoMessageType.TO_ANY_DEL_POI, src);
    }

    /// <summary>Recomputes the work and the stock that an item offers.</summary>
    public void RefreshMachineXoi(string uuid) => _dataMgrForWrite.RefreshMachineXoi(uuid);

    private void ProcessAddPoi(ZoMessage message)
    {
        var req = GetData<ToAnyAddPoi>(message);
        if (Require(IsUuidList(req.ItemList), message, "No Items"))
            ProcessAddPoi(req);
    }

    private void ProcessDelPoi(ZoMessage message)
    {
        var req = GetData<ToAnyDelPoi>(message);
        if (Require(IsUuidList(req.UuidList), message, "No Items"))
            ProcessDelPoi(req, message);
    }

    /// <summary>Unplans all of a team's work of one kind, also in chunks that are not loaded.</summary>
    private void ProcessDelTagPoi(ZoMessage message)
    {
        var req = GetData<ToAnyDelTagPoi>(message);
        if (req.Team is null || !Require(Enum.IsDefined(req.PoiTypeTag), message, "No Such Work"))
            return;

        var uuids = (_dataMgrForWrite.PoiMgr?.GetXoiByTag(req.PoiTypeTag, req.Team) ?? [])
            .Where(poi => req.OpName is null || poi.OpName == req.OpName)
            .Select(poi => poi.Uuid)
            .ToHashSet();
        req.ItemList = [];
        foreach (var uuid in uuids)
        {
            if (FindPlaceItem(uuid) is { } item)
            {
                Unplan(item, req.Team, keepFalse: false);
                req.ItemList.Add(uuid);
                if (!item.PlanDict.ContainsValue(true) && (item.PlanDict.Count == 0 || StaysOwned(item)))
                    RestoreDefaultMachine(item, req.Team);
            }

            _dataMgrForWrite.DelPoiByUuid(uuid, req.Team, null);
        }

        req.IsValid = true;
        Answer(message, req, ZoMessageType.TO_ANY_DEL_TAG_POI);
    }

    private void ProcessRefreshMachinePoi(ZoMessage message)
    {
        var item = FindPlaceItem(GetData<ToServerRefreshMachinePoi>(message).RefreshTarget);
        if (item?.GetMachine() is not null)
            _dataMgrForWrite.RefreshMachinePoi(item);
    }

    /// <summary>
    /// A team that built the item or dropped the pile stays in its plan switched off: out of the plan, the thing is
    /// still its own. A crop taken out of the plan is left to anyone, as it always was.
    /// </summary>
    private void Unplan(PlaceItem item, string team, bool keepFalse)
    {
        if (keepFalse || (StaysOwned(item) && item.PlanDict.ContainsKey(team)))
            item.PlanDict[team] = false;
        else
            item.PlanDict.Remove(team, out _);
        MarkChanged(item);
    }

    private static bool StaysOwned(PlaceItem item) =>
        IsLaidByATeam(item) && item.MachineData?.ContainsKey(ZoMachineType.plants) != true;

    private void RestoreDefaultMachine(PlaceItem item, string team) =>
        ProcessChangeMachineType(
            new() { TargetItemUuid = item.uuid, Team = team, TargetType = item.GetDefaultMachine() }, null);

    /// <summary>A peer's list may be nil or hold nil, and the echo would carry that to every client.</summary>
    private static bool IsUuidList(List<string>? uuids) => uuids?.TrueForAll(uuid => uuid is not null) == true;
}
