/*
 * Fills in the player's team and sends removals and machine changes through RoomClient, for the
 * tear-down order and its cancelling to share.
 */
namespace ZoClient.Interaction;

/// <summary>What the player's team asks the server to do with place items.</summary>
internal static class PlaceItemRequests
{
    public static void Remove(List<string> uuids)
    {
        // Removals go out in parts of at most 4096 uuids, in list order.
        foreach (var part in RequestParts.Of(uuids))
        {
            RoomClient.SendToServer(
                new ToServerRemovePlaceItem { Team = RoomClient.TeamName, ItemsDel = part },
                ZoMessageType.TO_SERVER_REMOVE_PLACEITEM);
        }
    }

    public static void ChangeMachine(string uuid, string? machineType) => RoomClient.SendToServer(
        new ToAnyChangeMachineType { TargetItemUuid = uuid, Team = RoomClient.TeamName, TargetType = machineType },
        ZoMessageType.TO_ANY_CHANGE_MACHINE_TYPE);
}
