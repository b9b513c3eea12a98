namespace ZoServer.Rules;

/// <summary>The dynamic difficulty: every few cleared outposts, raiders catch up with the players' best gear.</summary>
public sealed class OnKillUpdateDyn : IOnKillFunc
{
    /// <summary>
    /// Raises the standard attack and defence; they never fall, and never pass those of the dish's first raider.
    /// </summary>
    public static void RefreshStdDifficulty(RoomConfig config)
    {
        if (TemplateMgr.Instance.EntityTemplates.GetItem("player") is not { } colonist)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Player Template");
            return;
        }

        var bestWeapon = Math.Max((int)BestWorth(EquipSlot.WEAPON, ItemTags.Weapon), 0);
        var bestArmour = Entity.DefendSlots.Sum(slot => BestWorth(slot, ItemTags.Defense));
        var damagePerHit = (int)((float)colonist.GetMaximumBlood() / config.StdAtkCount);
        var standard = config.NowStdDifficulty ??= new StdDifficulty();
        standard.Atk = Math.Min(BrokenDishRunner.CalcAtk(0), Math.Max(standard.Atk, (int)(bestArmour + damagePerHit)));
        standard.Dfs = Math.Min(BrokenDishRunner.CalcDfs(0), Math.Max(standard.Dfs, bestWeapon - config.StdDfsCost));

        float BestWorth(EquipSlot slot, string tag) => config.BestEquipDict.TryGetValue(slot, out var best)
            ? Entity.CalcWithQuality(best.AsTemplateTagCount(tag), best.Quality)
            : 0;
    }

    public int GetFuncId() => (int)ZoOnKillFuncId.OnKillUpdateDyn;

    public void OnKill(OnKillCtx ctx)
    {
        if (!string.IsNullOrEmpty(ctx.Self.TeamName))
            return;

        var config = ctx.DataMgr.Config;
        var outpost = ctx.Self.Faction ?? "";
        var kills = config.OutpostProgressDict[outpost] = config.OutpostProgressDict.GetValueOrDefault(outpost) + 1;
        if (kills >= ctx.Self.GetExtraProp<int>(ZoEntityExtraProps.OutpostLimit))
            CountClearedOutpost(config);
    }

    /// <remarks>A round of 0 or −1 never ends, which switches the dynamic difficulty off.</remarks>
    private static void CountClearedOutpost(RoomConfig config)
    {
        var (cleared, round) = (config.DynDifficultyCounter + 1, config.DynDifficultyRound);
        if (cleared == round)
            RefreshStdDifficulty(config);
        config.DynDifficultyCounter = round == 0 ? cleared : cleared % round;
    }
}
