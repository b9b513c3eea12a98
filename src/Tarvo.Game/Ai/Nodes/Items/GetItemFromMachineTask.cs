/*
 * Collects the output backpacks of wanted machines near the taker, lets TryCost plan which stacks
 * cover the needed tags, then moves each planned share into the entity's own backpack. The
 * dictionary from FindSources links the two halves: its keys feed the plan, and its values give
 * the address each move starts from.
 */
namespace ZoServer.Ai;

/// <summary>Takes what is needed, or as much as there is, from the outputs of the named items nearby.</summary>
[MessagePackObject]
public sealed class GetItemFromMachineTask : EntityTask
{
    [Key(6)]
    public GetItemPoiTaskParams ItemParams;

    [Key(7)]
    public int SearchRadius = 2;

    public GetItemFromMachineTask()
    {
    }

    public GetItemFromMachineTask(GetItemPoiTaskParams itemParams) => ItemParams = itemParams;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;

        var sources = FindSources();
        // The return value is ignored, so whatever plan comes out is carried out.
        ZoBackpack.TryCost([.. sources.Keys], ItemParams.TagsNeed ?? [], out var plan);
        foreach (var (backpack, share) in plan)
        {
            foreach (var (stackUuid, count) in share)
                Take(sources[backpack], backpack.GetStackByUuid(stackUuid), count);
        }

        // Reached even when nothing was taken, so a later step can't read SUCCESS as proof of
        // having the items.
        return BTStatus.SUCCESS;
    }

    /// <summary>The output backpacks within reach and their addresses, nearest first.</summary>
    private OrderedDictionary<ZoBackpack, BackpackDesc> FindSources()
    {
        var sources = new OrderedDictionary<ZoBackpack, BackpackDesc>();
        if (Room.FindEntity(ItemParams.OpEntity) is not { } taker || ItemParams.Pois is not { } wanted)
            return sources;

        foreach (var occupant in Room.AroundItemEnumerator(HexMath.Flat(taker.PosInUnit()), SearchRadius))
        {
            var master = occupant.GetMasterUuid();
            // TryAdd keeps the first entry when several occupants lead to the same backpack.
            if (wanted.Exists(poi => poi.Uuid == master) && Room.FindMachine(master) is var (item, machine))
                sources.TryAdd(machine.GetOutputBackpack(), BackpackDesc.OutputOf(item.uuid));
        }

        return sources;
    }

    /// <summary>Takes whole items where the stack has them.</summary>
    private void Take(BackpackDesc from, ItemStack? stack, float count)
    {
        // Rounds up, then caps at the stack: a share of 2.3 takes 3 from a stack of 5, but 2 from
        // a stack of 2.
        if (count > 0 && stack is { Uuid: { } stackUuid } && ZoItem.Find(stack.ItemName) is not null)
            this.MoveStack(from, stackUuid, Self.GetBackpackDesc(), Math.Min(stack.ItemCount, MathF.Ceiling(count)));
    }
}
