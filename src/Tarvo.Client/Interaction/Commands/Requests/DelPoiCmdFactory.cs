/*
 * Sends the uuids of the targeted place items without asking whether they are shown, so items that
 * have left the display can still be named.
 */
namespace ZoClient.Interaction;

/// <summary>Takes the place items out of the team's plan.</summary>
public sealed class DelPoiCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.DEL_POI;

    public void Execute(CmdCtx ctx)
    {
        var items = ctx.TargetsOf(SelectedItemType.PLACE_ITEM).ConvertAll(item => item.Uuid);
        foreach (var part in RequestParts.Of(items))
        {
            RoomClient.SendToServer(
                new ToAnyDelPoi { TeamName = RoomClient.TeamName, UuidList = part }, ZoMessageType.TO_ANY_DEL_POI);
        }
    }
}
