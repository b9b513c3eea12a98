namespace ZoServer.Ai;

/// <summary>Choose a meal, fetch it and eat. It stays in the skeleton and is aimed anew for each meal.</summary>
public sealed class GetEatItemPoiTaskBuilder : IPoiTaskBuilder<string>
{
    /// <summary>Needs no world, so a tree can be built before its entity has joined one.</summary>
    public static BTSequence Build(string entityUuid)
    {
        var check = new CheckItemExistAbort(null, default, MapItemType.Place).For(entityUuid);
        var walk = new MoveToTargetTask(default).For(entityUuid);
        var fetch = new GetItemFromMachineTask(new GetItemPoiTaskParams([], null, entityUuid)).For(entityUuid);
        var choose = new SelectEatItemTask(walk.uuid, fetch.uuid, check.uuid).For(entityUuid);
        return BTUtils.Sequence(choose, check, walk, fetch, JustPlayAnimNode.Eating().For(entityUuid));
    }

    public PoiType GetPoiType() => PoiType.GET_EAT_ITEM;

    public BTNode BuildPoiTask(string entityUuid, PoiTaskBuildCtx ctx) => Build(entityUuid);
}
