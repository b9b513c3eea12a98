namespace ZoServer.World;

// A local copy has no interest indexes, so nothing here has any effect on one.
public sealed partial class RoomDataMgr
{
    /// <summary>Brings the indexes in line with the work and goods that a place item offers now.</summary>
    public void RefreshMachineXoi(string? uuid)
    {
        if (!TryGetMachine(uuid, out var item, out _))
            return;

        RefreshMachinePoi(item);
        RefreshMachineRoi(item);
    }

    public void RefreshMachinePoi(PlaceItem item) =>
        PoiMgr?.ReplaceXois(item.uuid, ZoPoi.FromItem(item), PlanningTeams(item));

    public void RefreshMachineRoi(PlaceItem item) =>
        RoiMgr?.ReplaceXois(item.uuid, ZoRoi.FromItem(item), PlanningTeams(item));

    public void AddPois(List<ZoPoi> pois, string team) => PoiMgr?.AddXois(pois, team);

    public void AddRois(List<ZoRoi> rois, string team) => RoiMgr?.AddXois(rois, team);

    /// <summary>Withdraws an item's points from a team, or from all teams when none is named.</summary>
    public void DelPoiByUuid(string uuid, string? team = null, Func<ZoPoi, bool>? selector = null) =>
        PoiMgr?.RemoveXois(uuid, team, selector);

    /// <summary>Withdraws an item's resources from a team, or from all teams when none is named.</summary>
    public void DelRoiByUuid(string uuid, string? team = null, Func<ZoRoi, bool>? selector = null) =>
        RoiMgr?.RemoveXois(uuid, team, selector);

    public void AddPoiByItem(PlaceItem item, List<string> teams)
    {
        foreach (string team in teams)
            AddPoiByItem(item, team);
    }

    /// <summary>Offers an item's work to a team, if the item is in that team's plan.</summary>
    public void AddPoiByItem(PlaceItem item, string team)
    {
        if (item.IsInPlan(team))
            PoiMgr?.AddXois(ZoPoi.FromItem(item), team);
    }

    /// <summary>Offers an item's goods to the teams, whatever their plans.</summary>
    public void AddRoiByItem(PlaceItem item, List<string> teams)
    {
        foreach (string team in teams)
            RoiMgr?.AddXois(ZoRoi.FromItem(item), team);
    }

    public void DelPoiByItem(PlaceItem item) => DelPoiByUuid(item.uuid);

    public void DelRoiByItem(PlaceItem item) => DelRoiByUuid(item.uuid);

    private static List<string> PlanningTeams(PlaceItem item) =>
        [.. item.PlanDict.Where(plan => plan.Value).Select(plan => plan.Key)];
}
