namespace ZoServer.Rules;

/// <summary>A village bar: it brings four guests in all, the first of them a stylist.</summary>
public sealed class BarRunner() : AbsMachineRunner<BarRunner>(Template), IFrequencyController
{
    public const string Template = "BiomesPrefab/Village/bar";

    private const int MinGap = 200, MaxGap = 400;
    private const float SharePerGuest = 0.25f;
    private const string StylistChat = "StylistChat";

    public Dictionary<int, int>? Records { get; set; }

    public override void Update(MachineRunCtx ctx)
    {
        if (this.IsNextTimeStamp(0, ctx.FrameCount, MinGap, MaxGap) && ctx.Machine.Progress < 1
            && ctx.AreChunksLoaded(ZoTools.SquareNeighborGetter, radius: 2) && TryFindSeat(ctx, out var seat))
            BringGuest(ctx, seat);
    }

    /// <summary>
    /// The guests after the stylist keep off the units around the stylist, who faces out to greet visitors: seated
    /// shoulder to shoulder, they would hide the stylist from the outside. Without such a seat they sit anywhere.
    /// </summary>
    private static bool TryFindSeat(MachineRunCtx ctx, out Int2 seat)
    {
        if (ctx.Machine.Progress > 0 && ctx.FindOperators().FirstOrDefault() is { } first
            && first.ChatTemplates?.Contains(StylistChat) == true)
        {
            var stylistAt = first.PosToUnit().xz();
            var around = ZoTools.DefaultNeighborGetter.Around(stylistAt, 1).ToHashSet();
            if (ctx.TryFindFreeSeat(out seat, around.Contains))
                return true;
        }

        return ctx.TryFindFreeSeat(out seat);
    }

    private static void BringGuest(MachineRunCtx ctx, Int2 seat)
    {
        var isStylist = ctx.Machine.Progress == 0;
        var facing = isStylist ? ctx.FacingAway(seat) : -ctx.FacingAway(seat);
        var guest = ctx.Spawn("NPCMale", HomeSpawns.PeacefulTree, seat, facing, entity =>
        {
            entity.State = AnimState.drink_idle;
            entity.Faction = ctx.OwnFaction();
            entity.SetRandomBody();
            if (isStylist)
                entity.ChatTemplates = [StylistChat];
        });
        ctx.Count(guest, SharePerGuest);
    }
}
