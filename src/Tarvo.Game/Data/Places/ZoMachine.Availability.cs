namespace ZoServer.Data;

public sealed partial class ZoMachine
{
    public MachineFormula? GetAvailableFormula(
        string ownerUuid, RoomDataMgr dataMgr, out List<(ItemStackDesc, float)> costDesc) =>
        GetAvailableFormula(ownerUuid, new ReadOnlyRoomDataMgr(dataMgr), out costDesc);

    /// <summary>
    /// The first formula that the input backpack and the operators can pay, and the stacks that pay it.
    /// </summary>
    /// <remarks><paramref name="fakeOperators"/> count as operators too, and pay before the real ones.</remarks>
    public MachineFormula? GetAvailableFormula(
        string ownerUuid,
        ReadOnlyRoomDataMgr dataMgr,
        out List<(ItemStackDesc, float)> costDesc,
        IEnumerable<string>? fakeOperators = null)
    {
        costDesc = [];
        OrderedDictionary<ZoBackpack, BackpackDesc>? payers = null;
        foreach (var formula in Formulas)
        {
            if (formula.ExpectedInputTags is not { } cost)
                return formula;
            if (MachineType == ZoMachineType.normal && !IsWanted(formula))
                continue;

            payers ??= FindPayers(ownerUuid, dataMgr, fakeOperators);
            if (TryPlanCost(payers, cost, costDesc))
                return formula;
        }

        return null;
    }

    /// <summary>The input backpack, then the backpack of each operator that exists, with their addresses.</summary>
    public OrderedDictionary<ZoBackpack, BackpackDesc> FindPayers(
        string ownerUuid, ReadOnlyRoomDataMgr dataMgr, IEnumerable<string>? fakeOperators = null)
    {
        var payers =
            new OrderedDictionary<ZoBackpack, BackpackDesc> { [GetInputBackpack()] = BackpackDesc.InputOf(ownerUuid) };
        foreach (var uuid in fakeOperators?.Concat(Operators) ?? Operators)
        {
            if (dataMgr.EntityMgrForRead.GetItem(uuid) is { } worker)
                payers.TryAdd(worker.GetBackpack(), worker.GetBackpackDesc());
        }

        return payers;
    }

    /// <summary>
    /// Appends the stacks and counts that pay the whole cost; appends nothing when it cannot be paid.
    /// </summary>
    public static bool TryPlanCost(
        OrderedDictionary<ZoBackpack, BackpackDesc> payers,
        OrderedDictionary<string, float> cost,
        List<(ItemStackDesc, float)> costDesc)
    {
        if (IsAnyTagMissing(payers, cost) || !ZoBackpack.TryCost(payers.Keys, cost, out var plans))
            return false;

        foreach (var (backpack, plan) in plans)
        {
            foreach (var (stackUuid, count) in plan)
                costDesc.Add((new ItemStackDesc(payers[backpack], stackUuid), count));
        }

        return true;
    }

    /// <remarks>The usual reason why a formula cannot run, found without allocating a plan.</remarks>
    private static bool IsAnyTagMissing(
        OrderedDictionary<ZoBackpack, BackpackDesc> payers, OrderedDictionary<string, float> cost)
    {
        if (cost.ContainsKey(ZoBackpack.AllItemTag))
            return false;

        foreach (var tag in cost.Keys)
        {
            var isHeld = false;
            foreach (var backpack in payers.Keys)
                isHeld |= backpack.HoldsTag(tag);
            if (!isHeld)
                return true;
        }

        return false;
    }
}
