/*
 * Builds a haul in two searches: the nearest pile with a good that some storage accepts, then the
 * nearest storage with room for that good. BuildHaul turns the pair into a sequence that gets the
 * load and then puts it away. The storage list and the set of refused goods live for one BuildNode
 * call and are shared by its local functions, so a good refused once isn't tried again for later
 * piles.
 */
namespace ZoServer.Ai;

/// <summary>Hauling: pairs the nearest goods that wait to be carried away with a storage that accepts them.</summary>
public sealed class MoveAutoTaskBuilder : IAutoTaskBuilder
{
    /// <summary>Finds the first of a pile's goods that some storage accepts, noting those that none does.</summary>
    public static bool FindAllowTagAndPutPoiFromMovablePoi(
        ZoPoi movablePoi,
        List<ZoPoi> allPutPois,
        HashSet<string> cannotPutTagCache,
        [NotNullWhen(true)] out ZoPoi? putPoi,
        [NotNullWhen(true)] out string? putTag)
    {
        foreach (var (name, _) in movablePoi.ResourceDict ?? [])
        {
            if (cannotPutTagCache.Contains(name))
                continue;

            (putPoi, putTag) = (allPutPois.Find(storage => RoomFor(name, storage) > 0), name);
            // The storage given back is the first in the list, not the nearest; BuildNode discards
            // it and uses only the name.
            if (putPoi is not null)
                return true;
            cannotPutTagCache.Add(name);
        }

        (putPoi, putTag) = (null, null);
        return false;
    }

    public PoiType GetPoiType() => PoiType.MOVABLE;

    public BTNode? BuildNode(AutoTaskBuildCtx ctx)
    {
        List<ZoPoi>? putTargets = null;
        var cannotPutCache = new HashSet<string>();
        // The search yields only the pile, so Storable is asked once more for the good that let it
        // pass.
        if (ctx.PoiCtx.FindNearestPoint(PoiType.MOVABLE, CannotHaul) is not { } pile || Storable(pile) is not { } name)
            return null;

        // The predicate names points to skip, hence the test for no room.
        return ctx.PoiCtx.FindNearestPoint(PoiType.PUT_ITEM, point => RoomFor(name, point) <= 0) is { } storage
            ? BuildHaul(pile, storage, ctx)
            : null;

        string? Storable(ZoPoi goods)
        {
            putTargets ??= [.. ctx.PoiCtx.PoiMgr.GetXoiByTag(PoiType.PUT_ITEM, ctx.Worker.TeamName)];
            return FindAllowTagAndPutPoiFromMovablePoi(goods, putTargets, cannotPutCache, out _, out var tag)
                ? tag
                : null;
        }

        // A pile whose item isn't found is skipped as stale only if its land is loaded; otherwise
        // its filed goods are still judged.
        bool CannotHaul(ZoPoi goods) =>
            (ctx.DataMgr.FindPlaceItem(goods.Uuid) is null && ctx.ReportIfStale(goods))
            || Storable(goods) is null
            || ctx.TeamXoiCache.InvalidPoiCache.ContainsKey((goods, PoiType.MOVABLE));
    }

    private static int RoomFor(string itemName, ZoPoi storage) =>
        ZoMachine.GetAllowStorageCount(itemName, storage.ResourceDict);

    private static BTSequence? BuildHaul(ZoPoi pile, ZoPoi storage, AutoTaskBuildCtx ctx)
    {
        // Takes along every good of the pile that this storage has room for, not just the one that
        // chose it. With 30 wood and 5 stone against room for 20 and 0, the load is 20 wood.
        var load = new OrderedDictionary<string, float>((pile.ResourceDict ?? [])
            .Select(goods => KeyValuePair.Create(goods.Key, Math.Min(goods.Value, RoomFor(goods.Key, storage))))
            .Where(goods => goods.Value > 0));

        var (builders, worker) = (PoiTaskBuilderMgr.Instance, ctx.Worker.uuid);
        var get = builders.GetBuilder<GetItemPoiTaskParams>(PoiType.GET_ITEM)
            ?.BuildPoiTask(new([(pile.Uuid, pile.Unit)], load, worker), ctx.PoiCtx);
        var put = builders.GetBuilder<PutItemPoiTaskParams>(PoiType.PUT_ITEM)
            ?.BuildPoiTask(new(worker, load, storage.ZoClone()), ctx.PoiCtx);
        // Either half alone is useless, so a missing builder gives no job and the search goes on
        // to the next kind of work.
        if (get is not null && put is not null)
            return BTUtils.Sequence(get, put);

        ZoEngineLogger.LogErrorEnqueue("Cannot Get Put Or Get Poi Task Builder");
        return null;
    }
}
