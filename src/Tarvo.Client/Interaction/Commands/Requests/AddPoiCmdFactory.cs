namespace ZoClient.Interaction;

/// <summary>Adds the place items to the team's plan.</summary>
public sealed class AddPoiCmdFactory : ICmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.ADD_POI;

    public void Execute(CmdCtx ctx)
    {
        var items = ctx.TargetsOf(SelectedItemType.PLACE_ITEM).Select(item => item.Uuid);
        var request = new ToAnyAddPoi
        {
            TeamName = RoomClient.TeamName,
            ItemList = [.. items.Where(uuid => Shown.PlaceItem(uuid) is not null)],
        };
        RoomClient.SendToServer(request, ZoMessageType.TO_ANY_ADD_POI);
    }
}
