/*
 * Brings one trader before the shop door but stocks nothing itself: the update hook listed on the
 * trader lets RefreshTraderFunc fill his backpack and purse.
 */
namespace ZoServer.Rules;

/// <summary>A village shop: it brings one trader.</summary>
public sealed class ShopRunner() : AbsMachineRunner<ShopRunner>(Template)
{
    public const string Template = "BiomesPrefab/Village/weapon_shop";

    private const int SeatTries = 20;

    public override void Update(MachineRunCtx ctx)
    {
        if (ctx.Machine.Progress < 1 && ctx.AliveCount() == 0 && ctx.TryFindFrontSeat(SeatTries, out var seat))
            BringTrader(ctx, seat);
    }

    private static void BringTrader(MachineRunCtx ctx, Int2 seat)
    {
        var trader = ctx.Spawn("trader", HomeSpawns.PeacefulTree, seat, ctx.Item.GetForward(), entity =>
        {
            entity.Faction = ctx.OwnFaction();
            entity.OnUpdateFuncList.Add((int)ZoOnEntityUpdateFuncId.TraderRefreshAction);
            entity.SetRandomBody();
        });
        // The whole share at once lifts the progress from 0 to 1, which closes the first test in
        // Update.
        ctx.Count(trader, share: 1);
    }
}
