namespace ZoServer.Rules;

/// <summary>The last fight: a long wave of ever stronger aliens, after which the dish can be used.</summary>
public sealed class BrokenDishRunner() : AbsMachineRunner<BrokenDishRunner>(PlaceItem.BrokenDish), IFrequencyController
{
    private const int MinGap = 5, MaxGap = 10;
    private const int MaxAlive = 10;
    private const float RandomKindChance = 0.4f;

    public Dictionary<int, int>? Records { get; set; }

    /// <summary>From 10 above the best armour that players can wear to 30 above it.</summary>
    public static int CalcAtk(float progress) => TemplateMgr.Instance.MaxDfs + (int)(20 * progress) + 10;

    /// <summary>From 30 below the best weapon that players can wield to 5 below it.</summary>
    public static int CalcDfs(float progress) => TemplateMgr.Instance.MaxAtk + (int)(25 * progress) - 30;

    public override void Update(MachineRunCtx ctx)
    {
        if (!this.IsNextTimeStamp(0, ctx.FrameCount, MinGap, MaxGap) || !this.IsAroundChunkLoaded(ctx))
            return;

        if (ctx.AliveCount() < MaxAlive && ctx.TryFindFreeSeat(out var seat))
            SendAlien(ctx, seat);
        if (ctx.Machine.Progress > 1)
            ctx.SwitchMachine(ZoMachineType.normal);
    }

    private static void SendAlien(MachineRunCtx ctx, Int2 seat)
    {
        var progress = ctx.Machine.Progress;
        var kind =
            CrackPortalRunner.KindAt(ZoRandom.Range(0f, 1f) < RandomKindChance ? ZoRandom.Range(0f, 1f) : progress);
        ctx.SpawnFighter(kind, seat, ctx.DataMgr.Config.BrokenDishRaiderLimit, alien =>
        {
            alien.RaceType = ZoRaceType.Alien;
            alien.SetHome(ctx.Item);
            alien.SetStrength(CalcAtk(progress), CalcDfs(progress));
            CrackPortalRunner.MakeHostile(alien, ctx.FrameCount);
        });
    }
}
