namespace ZoServer.Ai;

/// <summary>Who puts how many of which items into which storage.</summary>
[MessagePackObject]
public sealed record PutItemPoiTaskParams(
    [property: Key(0)] string OpEntity,
    [property: Key(1)] OrderedDictionary<string, float> ItemsToPut,
    [property: Key(2)] ZoPoi Poi);

/// <summary>Carry goods to a storage and put them in.</summary>
public sealed class PutItemPoiTaskBuilder : IPoiTaskBuilder<PutItemPoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.PUT_ITEM;

    public BTNode BuildPoiTask(PutItemPoiTaskParams pparams, PoiTaskBuildCtx ctx) => BTUtils.Sequence(
        new MoveToTargetTask(pparams.Poi.Unit) { PlaceItemUuid = pparams.Poi.Uuid }.For(pparams.OpEntity),
        new PutItemToStorageTask(pparams).For(pparams.OpEntity));
}
