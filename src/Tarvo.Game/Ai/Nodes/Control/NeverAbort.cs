namespace ZoServer.Ai;

/// <summary>Never fires, so the command it belongs to runs once.</summary>
[MessagePackObject]
public sealed class NeverAbort : EntityAbort
{
    public override (BTStatus Status, bool Fired) Abort() => DontAbort;
}
