namespace ZoClient.UI.Panels;

/// <summary>Takes a mark off the map and off the disk at once.</summary>
public sealed class DelMapMarkCmd(int delUnitKey = int.MaxValue) : IClientCommand
{
    public int DelUnitKey { get; } = delUnitKey;

    /// <summary>The mark that went; set by <see cref="Execute"/>.</summary>
    public ZoMapMark? DelMark { get; private set; }

    public void Execute()
    {
        if (RoomClient.Actor is not { } client || client.mapMarkMgr.GetItem(DelUnitKey) is not { } mark)
            return;

        DelMark = mark;
        client.mapMarkMgr.RemoveItem(DelUnitKey);
        if (MapPanel.GetClientMapMarkFolder() is { } folder)
            client.mapMarkMgr.DeleteItemFromDisk(DelUnitKey, folder);

        // The centre mark has the key of unit (0, 0) too, and stays.
        this.GetModel<MapPanelModel>().Marks.RemoveAll(entry => entry.uuid == DelUnitKey && !entry.IsFake);
        this.SendEvent(this);
    }
}
