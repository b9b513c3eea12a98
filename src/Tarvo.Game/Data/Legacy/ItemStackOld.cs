namespace ZoServer.Data;

/// <summary>A stack of the older item model: a count and the ids of its single items.</summary>
[MessagePackObject]
public sealed class ItemStackOld
{
    [Key(0)] public string? uniqueName;
    [Key(1)] public int count = -1;
    [Key(2)] public List<string> items = [];
    [Key(3)] public float dropProbability = 1;

    public bool CanStack(DataMgr<ItemOld> mgr)
    {
        if (mgr.TryGetItem(uniqueName, out var definition))
            return definition.canStack;

        ZoEngineLogger.LogErrorEnqueue($"模板未找到该Item {uniqueName}");
        return false;
    }
}
