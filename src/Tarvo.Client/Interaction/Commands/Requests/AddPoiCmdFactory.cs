/*
 * Sends the uuids of those targeted place items that are currently shown, in parts.
 */
namespace ZoClient.Interaction;

/// <summary>Adds the place items to the team's plan.</summary>
public sealed class AddPoiCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.ADD_POI;

    public void Execute(CmdCtx ctx)
    {
        var items = ctx.TargetsOf(SelectedItemType.PLACE_ITEM).Select(item => item.Uuid);
        List<string> shown = [.. items.Where(uuid => Shown.PlaceItem(uuid) is not null)];
        // 5000 uuids go out as two requests, of 4096 and 904; an empty list still sends one.
        foreach (var part in RequestParts.Of(shown))
        {
            RoomClient.SendToServer(
                new ToAnyAddPoi { TeamName = RoomClient.TeamName, ItemList = part }, ZoMessageType.TO_ANY_ADD_POI);
        }
    }
}
