/*
 * Works on the MoveToTargetTask after it and gives way while that walk still has somewhere to go.
 * Once the walk would skip, each tick draws against IdleCheckProb: a miss keeps the entity idle, a
 * hit gives the walk a new target.
 */
namespace ZoServer.Ai;

/// <summary>Idles a while, then points the walk that follows it at a random unit a few steps away.</summary>
[MessagePackObject]
public sealed class CalcRandomWalkTarget : EntityTask
{
    private const int MaxTries = 1000;
    private const int MinOffset = 5;
    private const int OffsetLimit = 10;

    /// <summary>The chance, each tick, of setting off again.</summary>
    [Key(6)]
    public double IdleCheckProb;

    private MoveToTargetTask? movingTask;

    public CalcRandomWalkTarget()
    {
    }

    /// <summary>Both times are in seconds.</summary>
    public CalcRandomWalkTarget(float averageIdleTime, float tickLength) =>
        IdleCheckProb = 1 - Math.Exp(Math.Log(Math.E, 0.1f) * tickLength / averageIdleTime);

    public override bool ShouldSkip() => !this.CheckInit();

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return SkipStatus();
        if ((movingTask ??= GetNextTask<MoveToTargetTask>(1)) is not { } walk)
        {
            ZoEngineLogger.LogErrorEnqueue("CalcRandomWalkTargetAbort Cannot Find movingTask");
            return SkipStatus();
        }

        // The walk also skips when a teamless entity's target is on unloaded land, so a new target
        // is then drawn as after an arrival.
        if (!walk.ShouldSkip())
            return SkipStatus();
        if (ZoRandom.Range(0, 1) >= IdleCheckProb)
            return BTStatus.RUNNING;

        PickNextTarget(walk);
        return SkipStatus();
    }

    private static int RandomOffset()
    {
        // The cast drops the fraction, so 7.8 gives 7; a second draw settles the sign.
        var offset = (int)ZoRandom.Range(MinOffset, OffsetLimit);
        return ZoRandom.Range(0, 1) > 0.5f ? -offset : offset;
    }

    /// <summary>
    /// Offsets count from the walk's last target, not from where the entity stands. If every try
    /// hits a barrier, the old target stays.
    /// </summary>
    private void PickNextTarget(MoveToTargetTask walk)
    {
        for (var attempt = 0; attempt < MaxTries; attempt++)
        {
            var candidate = walk.TargetUnit + new Int2(RandomOffset(), RandomOffset());
            if (Room.IsUnitBarrier(candidate))
                continue;

            walk.Reset(candidate);
            return;
        }
    }
}
