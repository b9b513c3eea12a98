namespace ZoServer.Ai;

/// <summary>Always fires, so the command it belongs to repeats for good.</summary>
[MessagePackObject]
public sealed class AlwaysAbort : EntityAbort
{
    public override (BTStatus Status, bool Fired) Abort() => StopAbort();
}
