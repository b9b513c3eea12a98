/*
 * Rewrites a creature's forced attack and defence on load from the difficulty now in the
 * configuration, so earlier values are overwritten. Records that are not entities, or cannot be
 * found, are logged and left alone.
 */
namespace ZoServer.Simulation;

/// <summary>Sets a creature's attack and defence to the world's current standard, give or take a little.</summary>
public sealed class DynSetDifficultyOnLoad : IOnLoadFunc
{
    private const float Spread = 3;

    public int GetOnLoadFuncId() => (int)ZoOnLoadFuncId.DynSetDifficultyOnload;

    public void OnLoad(OnLoadCtx ctx)
    {
        if (ctx.ItemType != MapItemType.Entity)
        {
            ZoEngineLogger.LogErrorEnqueue("Wrong Item Type In Load Func");
            return;
        }

        if (ctx.DataMgr._entityMgr.GetItem(ctx.ItemUuid) is not { } entity)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get Entity {ctx.ItemUuid} In Load Func");
            return;
        }

        var standard = ctx.DataMgr.Config.NowStdDifficulty ?? new StdDifficulty();
        // The cast cuts toward zero: a draw of -2.6 on a standard of 20 gives 18. Attack and
        // defence are drawn separately.
        entity.SetProp(Entity.ForceAttackProp, standard.Atk + (int)ZoRandom.Range(-Spread, Spread));
        entity.SetProp(Entity.ForceDefenseProp, standard.Dfs + (int)ZoRandom.Range(-Spread, Spread));
        ctx.DataMgr.MarkChanged(entity);
    }
}
