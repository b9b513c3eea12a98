namespace ZoClient.UI.Panels;

/// <summary>Puts a new mark on the map; raised as the event that the list and the labels follow.</summary>
public readonly record struct AddMapMarkCmd(ZoMapMark NewMark) : IClientCommand
{
    public void Execute()
    {
        if (RoomClient.Actor is not { } client)
            return;

        client.mapMarkMgr.TryAddItem(NewMark);
        this.GetModel<MapPanelModel>().Marks.Add(NewMark);
        this.SendEvent(this);
    }
}
