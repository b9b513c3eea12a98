namespace ZoServer.Ai;

/// <summary>Fires unless the entity is in one of the listed control states.</summary>
[MessagePackObject]
public sealed class NotCtrlStateAbort : EntityAbort
{
    [Key(6)]
    public HashSet<ControlState> States = [];

    public NotCtrlStateAbort()
    {
    }

    public NotCtrlStateAbort(ControlState[] states) => States = [.. states];

    public override (BTStatus Status, bool Fired) Abort() =>
        StopIf(this.CheckInit() && !States.Contains(Self.ControlState));
}
