namespace ZoServer.Ai;

/// <summary>Who takes how much of which tags from which place items.</summary>
[MessagePackObject]
public record struct GetItemPoiTaskParams(
    [property: Key(0)] List<(string Uuid, Int2 Unit)>? Pois,
    [property: Key(1)] OrderedDictionary<string, float>? TagsNeed,
    [property: Key(2)] string? OpEntity);

/// <summary>Go to each source in turn and take what is needed.</summary>
public sealed class GetItemPoiTaskBuilder : IPoiTaskBuilder<GetItemPoiTaskParams>
{
    public PoiType GetPoiType() => PoiType.GET_ITEM;

    public BTNode BuildPoiTask(GetItemPoiTaskParams pparams, PoiTaskBuildCtx ctx)
    {
        var trips = new List<BTNode>();
        foreach (var (uuid, unit) in pparams.Pois ?? [])
        {
            if (ctx.FindStandUnit(unit) is not { } stand)
                continue;

            var take = new GetItemFromMachineTask(pparams with { Pois = [(uuid, unit)] });
            trips.Add(BTUtils.Sequence(IPoiTaskBuilderExt.Visit(pparams.OpEntity, uuid, unit, stand, take)));
        }

        return BTUtils.Sequence(trips);
    }
}
