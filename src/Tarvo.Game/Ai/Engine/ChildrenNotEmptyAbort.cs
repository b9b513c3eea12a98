namespace ZoServer.Ai;

/// <summary>Fires while the watched node has children: ends idling as soon as a sequence has work.</summary>
[MessagePackObject]
public sealed class ChildrenNotEmptyAbort : BTAbort
{
    [Key(5)]
    public string? UuidWatched;

    private BTNode? watched;

    public ChildrenNotEmptyAbort()
    {
    }

    public ChildrenNotEmptyAbort(string uuidWatched) => UuidWatched = uuidWatched;

    public override (BTStatus Status, bool Fired) Abort()
    {
        watched ??= GetRoot()?.GetChild<BTNode>(UuidWatched);
        return StopIf(watched is { children.Count: > 0 });
    }
}
