/*
 * Marks the team's crops under the drag and, on confirmation, requests their removal by uuid.
 * PanelModel.PreDelPlants holds one mark for each unit until OnDelPlantSure or OnDelPlantCancel
 * empties it.
 */
namespace ZoClient.Interaction;

public sealed partial class PlantMultiAction
{
    private void OnDelPlantAddUnits(IEnumerable<Int2> addUnits)
    {
        foreach (var unit in addUnits)
        {
            foreach (var icon in GetMatchOpIconMgr(unit, forceMatch: true))
                MarkIfOwnCrop(icon, unit);
        }
    }

    private void MarkIfOwnCrop(PlaceItemOperateIconMgr icon, Int2 unit)
    {
        // A crop counts as the team's own when its PlanDict has the team as a key, so a player
        // without a team can mark nothing.
        if (icon.DataComp.LatestPlaceItemRef is not { MachineType: ZoMachineType.plants } crop
            || RoomClient.TeamName is not { } team || !crop.PlanDict.ContainsKey(team))
            return;

        icon.ShowIcon(null, RemovalIcon);
        PanelModel.PreDelPlants.TryAdd(unit.ToInt, new DoomedCrop(icon, crop.uuid));
    }

    private void OnDelPlantSure()
    {
        var uuids = PanelModel.PreDelPlants.Values.Select(crop => crop.Uuid).ToList();
        PlaceItemRequests.Remove(uuids);
        PanelModel.PreDelPlants.Clear();
        ShowCount("已经移除{0}农作物", uuids.Count);
    }

    private void OnDelPlantCancel()
    {
        // OrNull lets an icon that no longer exists be passed over.
        foreach (var crop in PanelModel.PreDelPlants.Values)
            crop.Icon.OrNull()?.Refresh();
        PanelModel.PreDelPlants.Clear();
    }
}
