namespace ZoServer.World;

public sealed partial class RoomDataMgr
{
    private const string PlayerEntityType = "player";
    private const string PlayerTemplate = "player";
    private const float PricePerQuality = 1.2f;
    private const float TraderMarkup = 1.5f;

    /// <summary>A count such as 0.1 is not quite that as a float; this much of a coin is not worth rounding for.</summary>
    private const double CountSlack = 1e-4;
    private const int HitsPerAttackCount = 3;
    private const int AttackPerDefenseCost = 5;

    /// <summary>The money an entity can spend: its team's for a colonist, else its own. 0 for an unknown one.</summary>
    public int GetMoney(string? uuid) =>
        _entityMgr.GetItem(uuid) is { } entity ? TeamAccountOf(entity)?.Money ?? entity.Money : 0;

    /// <summary>Changes that money, which neither goes below 0 nor wraps, and answers the new amount.</summary>
    public int ChangeMoney(string? uuid, int delta)
    {
        if (_entityMgr.GetItem(uuid) is not { } entity)
            return 0;

        int money = (int)Math.Clamp((long)GetMoney(uuid) + delta, 0, int.MaxValue);
        if (TeamAccountOf(entity) is { } team)
            return team.Money = money;

        MarkChanged(entity);
        return entity.Money = money;
    }

    /// <summary>
    /// The price of a whole stack: the left side of a trade is the player's, the right the trader's. It is priced by
    /// its real count, in whole coins in the trader's favour: what the player sells brings the coins it is fully worth,
    /// so that no crumb of a stack brings one, and what the player buys costs at least one coin.
    /// </summary>
    public static int CalcSellPrice(ItemStack stack, bool isLeft)
    {
        if (ZoItem.Find(stack.ItemName) is not { } item)
            return 0;

        int unitPrice = (int)(Math.Pow(PricePerQuality, (int)stack.Quality) * item.BasePrice);
        if (isLeft)
            return (int)Math.Floor(Math.Min(stack.ItemCount * (double)unitPrice + CountSlack, int.MaxValue));

        unitPrice = (int)(unitPrice * TraderMarkup);
        return Math.Max(1, (int)Math.Ceiling(Math.Min(stack.ItemCount * (double)unitPrice - CountSlack, int.MaxValue)));
    }

    /// <summary>Sets a new world's standard enemy attack and defence against those of a fresh colonist.</summary>
    public void InitDynStdDifficulty()
    {
        if (Config.NowStdDifficulty is not null)
            return;

        var standard = Config.NowStdDifficulty = new StdDifficulty();
        if (TemplateMgr.Instance.EntityTemplates.GetItem(PlayerTemplate) is not { } player)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Player Template");
            return;
        }

        Config.DynDifficultyCounter = Config.DynDifficultyRound - 1;
        float hitsToKill = Config.StdAtkCount * HitsPerAttackCount;
        int damagePerHit = (int)(player.GetMaximumProp(SurvivalProp.Blood) / hitsToKill);
        standard.Atk = player.GetProp(SurvivalProp.BaseDefense) + damagePerHit;
        standard.Dfs = Math.Max(0, player.GetProp(SurvivalProp.BaseAttack) - Config.StdDfsCost * AttackPerDefenseCost);
    }

    private ClientUser? TeamAccountOf(Entity entity) =>
        entity.entityType == PlayerEntityType ? _userMgr.GetItem(entity.TeamName) : null;
}
