/*
 * Restocks a trader from random tables when his stored refresh frame has come. OnUpdate books the
 * next refresh, empties the backpack, adds what DrawStock yields and then sets the money to a new
 * roll. The tables are built once and shared by all traders, while the due frame is kept on each
 * trader.
 */
namespace ZoServer.Rules;

/// <summary>Gives a trader new goods and new money once a day.</summary>
public sealed class RefreshTraderFunc : IOnEntityUpdateFunc
{
    private const int MinSupplies = 5, MaxSupplies = 10;
    private const int MinMoney = 2000, MaxMoney = 5000;

    private static readonly StringRandomTree interruptItems = Consumables("interrupt");
    private static readonly StringRandomTree shieldItems = Consumables("shield");
    private static readonly StringRandomTree weaponItems = Gear("gun_01", "gun_02", "sword_01", "sword_02");

    private static readonly StringRandomTree equipItems =
        Gear("chest_01", "chest_02", "leg_01", "leg_02", "foot_01", "foot_02", "hand_01", "head_01");

    public int GetFuncId() => (int)ZoOnEntityUpdateFuncId.TraderRefreshAction;

    public void OnUpdate(OnEntityUpdateCtx ctx)
    {
        var (trader, frame, world) = (ctx.Self, ctx.ServerCtx.FrameCount, ctx.ServerCtx.DataActor);
        if (frame < trader.GetExtraProp<int>(ZoEntityExtraProps.NextTraderRefreshTime))
            return;

        // The next refresh counts from this frame, not from the one that was due, so days missed
        // are not made up: due at 1000 but run at 1500, it is booked for 1500 plus a day.
        trader.ExtraProps[(int)ZoEntityExtraProps.NextTraderRefreshTime] =
            new GeneralProps { ints = [frame + ZoTime.FramesPerDay] };
        world.MarkChanged(trader);
        // The list is a copy, since removing stacks while iterating over the backpack could break
        // the loop. The huge count takes each stack whole.
        foreach (var unsold in trader.GetBackpack().IterStacks().ToList())
            world.ProcessRemoveStack(new ItemStackDesc(trader.GetBackpackDesc(), unsold.Uuid), float.MaxValue);
        foreach (var stack in DrawStock())
            world.ProcessAddStack(stack, trader.GetBackpackDesc(), out _);
        // Money is changed by a difference, so the roll becomes the new balance: a roll of 3000
        // gives +1800 to a trader with 1200, and −1200 to one with 4200.
        world.ProcessChangeMoney(new ToAnyChangeMoney
        {
            ChangeUuid = trader.uuid,
            MoneyChanged = Roll(MinMoney, MaxMoney) - ctx.ServerCtx.DataMgr.GetMoney(trader.uuid),
        });
    }

    /// <summary>
    /// Runs lazily, so each stack is rolled as the caller adds it.
    /// </summary>
    private static IEnumerable<ItemStack> DrawStock()
    {
        yield return new ItemStack("stc", Roll(0, 2));
        yield return new ItemStack("steel", Roll(MinSupplies, MaxSupplies));
        foreach (var name in DrawFrom(interruptItems, shieldItems))
            yield return new ItemStack(name, Roll(MinSupplies, MaxSupplies));
        foreach (var name in DrawFrom(equipItems, weaponItems))
            yield return new ItemStack(name, 1) { EnergyType = ZoRandom.Choose(EnumCache<ZoEnergyType>.Values) };
    }

    /// <summary>
    /// One draw per table; a table that yields null is dropped, so there may be fewer names than
    /// tables.
    /// </summary>
    private static IEnumerable<string> DrawFrom(params StringRandomTree[] tables) =>
        tables.Select(table => table.RandomByValue(ZoRandom.Range(0f, 1f), 0, 1)).OfType<string>();

    /// <summary>
    /// The cast drops any fraction, so 5 and 10 give 5 to 9 as long as Range stays below its upper
    /// bound.
    /// </summary>
    private static int Roll(int atLeast, int below) => (int)ZoRandom.Range(atLeast, below);

    private static StringRandomTree Consumables(string kind) => Table(
        (0.9f, [$"base_{kind}", $"mid_{kind}", $"multi_base_{kind}", $"multi_mid_{kind}"]),
        (0.1f, [$"high_{kind}", $"multi_high_{kind}"]));

    /// <remarks>The shares leave one day in twenty without such gear.</remarks>
    private static StringRandomTree Gear(params string[] pieces)
    {
        return Table((0.7f, Tier("base")), (0.2f, Tier("mid")), (0.05f, Tier("high")));

        // Puts the tier before each piece: "mid" and "gun_01" give "mid_gun_01". Renaming a tier
        // or a piece changes the item names drawn.
        List<string> Tier(string tier) => [.. pieces.Select(piece => $"{tier}_{piece}")];
    }

    private static StringRandomTree Table(params (float Share, List<string> Items)[] rows) => new()
    {
        probability = 1,
        subItems =
            [.. rows.Select(row => new StringRandomTree { probability = row.Share, defaultItemList = row.Items })],
    };
}
