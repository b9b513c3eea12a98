namespace ZoServer.Ai;

/// <summary>Now and then calls an automatic worker away from its job when it needs something the team has.</summary>
[MessagePackObject]
public sealed class EatItemAbort : EntityAbort, IFrequencyController
{
    private const int MinFramesBetweenChecks = 10;
    private const int MaxFramesBetweenChecks = 20;

    public EatItemAbort() => this.InitRecords(1);

    [Key(6)]
    public Dictionary<int, int>? Records { get; set; }

    public override (BTStatus Status, bool Fired) Abort()
    {
        if (!this.CheckInit())
            return DontAbort;
        if (!this.IsNextTimeStamp(0, Ctx.FrameCount, MinFramesBetweenChecks, MaxFramesBetweenChecks))
            return DontAbort;

        Ctx.DataActor.MarkChanged(Self);
        return StopIf(Self.ControlState == ControlState.AutoWork && Meal.Find(this, Self) is not null);
    }
}
