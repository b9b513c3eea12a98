namespace ZoServer.Ai;

/// <summary>Fires when a message has reached the entity this tick: steering comes before queued orders.</summary>
[MessagePackObject]
public sealed class EntityMessageAbort : EntityAbort
{
    public override (BTStatus Status, bool Fired) Abort() => StopIf(this.CheckInit() && Ctx.Messages.Count > 0);
}
