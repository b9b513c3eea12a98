namespace ZoServer.Ai;

/// <summary>Puts carried goods into a storage nearby, and lays on the ground what could not go there.</summary>
[MessagePackObject]
public sealed class PutItemToStorageTask : EntityTask
{
    private const int DropRadius = 10;

    /// <summary>Its counts go down as the goods are put away.</summary>
    [Key(6)]
    public PutItemPoiTaskParams? ItemParams;

    [Key(7)]
    public int SearchRadius = 2;

    public PutItemToStorageTask()
    {
    }

    public PutItemToStorageTask(PutItemPoiTaskParams itemParams) => ItemParams = itemParams;

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit() || ItemParams is not { ItemsToPut: var goods, Poi.Uuid: { } storageUuid })
            return BTStatus.FAILURE;

        var isNear = Room.IsItemNear(storageUuid, HexMath.UnitOf(Self), SearchRadius);
        var storage = isNear ? Room.FindMachine(storageUuid) : null;
        if (storage is var (item, machine))
        {
            foreach (var name in goods.Keys.ToArray())
                HandOver(goods, name, (stack, count) => Store(stack, count, item, machine));
        }

        DropRemainThing(goods);
        return storage is null ? BTStatus.FAILURE : BTStatus.SUCCESS;
    }

    /// <summary>
    /// Gives away the carried stacks of one item up to its count, and notes what is left. What the entity wears is
    /// not among them, even when it carries a like piece home.
    /// </summary>
    private void HandOver(OrderedDictionary<string, float> goods, string name, Func<ItemStack, float, float> give)
    {
        var left = goods[name];
        var backpack = Self.GetBackpack();
        foreach (var stack in backpack.IterStacks()
            .Where(stack => stack.ItemName == name && !backpack.IsWorn(stack.Uuid)).ToArray())
        {
            if (left > 0)
                left -= give(stack, Math.Min(left, stack.ItemCount));
        }

        if (left > 0)
            goods[name] = left;
        else
            goods.Remove(name);
    }

    private float Store(ItemStack stack, float count, PlaceItem storage, ZoMachine machine)
    {
        this.MoveStack(Self.GetBackpackDesc(), stack.Uuid, BackpackDesc.OutputOf(storage.uuid), count);
        if (machine.GetOutputBackpack().IsFull())
            TipTeam(storage, "满了");
        return count;
    }

    /// <summary>One kind of item to each empty unit, nearest first.</summary>
    private void DropRemainThing(OrderedDictionary<string, float> goods)
    {
        foreach (var unit in ZoTools.DefaultNeighborGetter.AroundFill(HexMath.UnitOf(Self), DropRadius, 0))
        {
            if (goods.Count == 0)
                return;
            if (Room.IsUnitEmpty(unit))
                HandOver(goods, goods.GetAt(0).Key, (stack, count) => Drop(stack, count, unit));
        }
    }

    private float Drop(ItemStack stack, float count, Int2 unit)
    {
        var pile = stack.ZoClone();
        pile.ItemCount = Ctx.DataActor.ProcessRemoveStack(new ItemStackDesc(Self.GetBackpackDesc(), stack.Uuid), count);
        Ctx.DataActor.AddDropItem(pile, unit, Self.TeamName is { } team ? [team] : []);
        return pile.ItemCount;
    }
}
