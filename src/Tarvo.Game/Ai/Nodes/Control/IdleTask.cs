namespace ZoServer.Ai;

/// <summary>Stands until a guard says otherwise.</summary>
[MessagePackObject]
public sealed class IdleTask : EntityTask
{
    public override BTStatus UpdateTask() => BTStatus.RUNNING;
}
