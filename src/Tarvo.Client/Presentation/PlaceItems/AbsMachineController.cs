namespace ZoClient.Display;

/// <summary>Shows the progress of a place item's machine.</summary>
public abstract class AbsMachineController : Component
{
    public abstract void Init();

    /// <param name="progress">From 0 to 1, or -1 to read it from the record.</param>
    public abstract void UpdateProgress(float progress);

    /// <summary>Asked afresh each time, since a pooled object shows many items in its life.</summary>
    public string? GetPlaceItemUuid()
    {
        var item = Owner.Get<MapItemDataComp>()?.MapItemDataRef;
        if (item?.IsTemplate() != true)
            return item?.dataUuid;

        ZoEngineLogger.LogErrorEnqueue("Cannot Get DataUuid From Template PlaceItem");
        return null;
    }
}
