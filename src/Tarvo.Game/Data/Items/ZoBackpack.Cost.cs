namespace ZoServer.Data;

public sealed partial class ZoBackpack
{
    /// <summary>Plans which stacks pay a cost, backpack by backpack and stack by stack; no stack is changed.</summary>
    /// <param name="backpacks">The payers in order, none of them twice.</param>
    /// <param name="tagsAndCount">The cost in tag units; <see cref="AllItemTag"/> asks for everything there is.</param>
    /// <param name="costStacksDict">For each payer, stack uuid to item count; what was found, when it is not
    /// enough.</param>
    /// <param name="changeOrigin">Leaves in <paramref name="tagsAndCount"/> what is still missing.</param>
    public static bool TryCost(
        IReadOnlyList<ZoBackpack> backpacks,
        IDictionary<string, float> tagsAndCount,
        out OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> costStacksDict,
        bool changeOrigin = false)
    {
        costStacksDict = [];
        if (tagsAndCount.ContainsKey(AllItemTag))
        {
            PlanEverything(backpacks, costStacksDict);
            return true;
        }

        foreach (var backpack in backpacks)
            costStacksDict.Add(backpack, []);

        var remaining = new OrderedDictionary<string, float>(tagsAndCount);
        foreach (var (backpack, plan) in costStacksDict)
        {
            foreach (var stack in backpack.AllStacks.Values)
            {
                if (remaining.Count == 0)
                    return true;
                var planned = PlanStack(stack, remaining, changeOrigin ? tagsAndCount : null);
                if (planned > 0)
                    plan[stack.Uuid] = planned;
            }
        }

        return backpacks.Count > 0 && remaining.Count == 0;
    }

    public static bool TryCost(
        ZoBackpack backpack,
        IDictionary<string, float> tagsAndCount,
        out OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> costStacksDict,
        bool changeOrigin = false) => TryCost([backpack], tagsAndCount, out costStacksDict, changeOrigin);

    public bool TryCost(IDictionary<string, float> tagsAndCount, out OrderedDictionary<string, float> costStacks)
    {
        var isPaid = TryCost(this, tagsAndCount, out var plans);
        costStacks = plans.GetValueOrDefault(this) ?? [];
        return isPaid;
    }

    /// <summary>Whether any stack carries the tag: a cheap way to rule a cost out before planning it.</summary>
    public bool HoldsTag(string tag)
    {
        foreach (var stack in AllStacks.Values)
        {
            if (ZoItem.IsContainsTag(stack.ItemName, tag))
                return true;
        }

        return false;
    }

    private static void PlanEverything(
        IReadOnlyList<ZoBackpack> backpacks, OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> plans)
    {
        foreach (var backpack in backpacks)
        {
            var plan = new OrderedDictionary<string, float>(backpack.AllStacks.Values
                .Where(stack => stack.ItemCount > 0)
                .Select(stack => KeyValuePair.Create(stack.Uuid, stack.ItemCount)));
            if (plan.Count > 0)
                plans[backpack] = plan;
        }
    }

    /// <summary>Sets one stack against the open tags and answers how many of its items that takes.</summary>
    private static float PlanStack(
        ItemStack stack, OrderedDictionary<string, float> remaining, IDictionary<string, float>? origin)
    {
        if (ZoItem.Find(stack.ItemName) is not { } template)
            return 0;

        var planned = 0f;
        for (var i = 0; i < remaining.Count; i++)
        {
            var (tag, owed) = remaining.GetAt(i);
            var perItem = template.AsTagCount(tag);
            if (perItem <= 0)
                continue;

            // An item that has paid for one tag cannot pay for another.
            var take = owed > 0 ? Math.Min(owed, (stack.ItemCount - planned) * perItem) : 0;
            planned += take / perItem;
            if (origin is not null)
                origin[tag] -= take;
            if (ItemCounts.IsUsedUp(owed - take))
                remaining.RemoveAt(i--);
            else
                remaining.SetAt(i, owed - take);
            if (ItemCounts.IsUsedUp(stack.ItemCount - planned))
                break;
        }

        return Math.Min(planned, stack.ItemCount);
    }
}
