namespace ZoServer.Rules;

/// <summary>
/// The rules that runners share: who operates a machine, how a formula is paid, and where power comes from.
/// </summary>
public static class IMachineRunnerExt
{
    private const int MinPowerSearchGap = 20, MaxPowerSearchGap = 25;

    /// <summary>Drops operators that no longer exist, unless they may only be standing in an unloaded chunk.</summary>
    public static void RemoveInvalidOperator(this IMachineRunner runner, MachineRunCtx ctx)
    {
        var operators = ctx.Machine.Operators;
        for (var i = operators.Count - 1; i >= 0; i--)
        {
            if (ctx.DataMgr.EntityMgr.HasItem(operators[i]))
                continue;
            if (!runner.IsAroundChunkLoaded(ctx))
                return;
            operators.RemoveAt(i);
            ctx.DataMgr.MarkChanged(ctx.Item);
        }
    }

    /// <summary>Whether the item's chunk and its six neighbours are loaded.</summary>
    public static bool IsAroundChunkLoaded(this IMachineRunner runner, MachineRunCtx ctx) =>
        ctx.AreChunksLoaded(ZoTools.DefaultNeighborGetter, radius: 1);

    public static ZoMachine? GetMachine(this IMachineRunner runner, MachineRunCtx ctx)
    {
        var machine = ctx.Item.FindMachine(runner.GetMachineType());
        if (machine is null)
            ZoEngineLogger.LogErrorEnqueue(
                $"The PlaceItem{ctx.Item.templateUuid} Has No {runner.GetMachineType()} Machine");
        return machine;
    }

    /// <summary>Picks the formula that a collecting machine can work on, and the stacks that will pay for it.</summary>
    public static bool PreCheck(
        this IMachineRunner runner,
        MachineRunCtx ctx,
        [NotNullWhen(true)] out MachineFormula? formula,
        [NotNullWhen(true)] out ZoMachine? machine,
        out List<(ItemStackDesc, float)> costDesc)
    {
        formula = null;
        machine = runner.GetMachine(ctx);
        if (machine is null or { OperatorLimit: not 0, Operators.Count: 0 })
        {
            costDesc = [];
            return false;
        }

        formula = machine.GetAvailableFormula(ctx.Item.uuid, ctx.DataMgr, out costDesc);
        if (formula is null)
            return false;

        if (formula.GetSummary() != machine.LastFormulaSummary)
        {
            machine.LastFormulaSummary = formula.GetSummary();
            machine.Progress = 0;
            ctx.DataMgr.MarkChanged(ctx.Item);
        }

        return true;
    }

    public static bool TryCost(
        this IMachineRunner runner,
        MachineFormula formula,
        MachineRunCtx ctx,
        ZoMachine machine,
        [NotNull] ref List<Entity>? operators,
        [NotNull] ref OrderedDictionary<ZoBackpack, BackpackDesc>? packMapDesc,
        out OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> costStacksDict) => TryCost(
            ctx.Item.uuid,
            formula.ExpectedInputTags,
            machine,
            ref operators,
            ref packMapDesc,
            out costStacksDict,
            ctx.DataMgr);

    /// <summary>
    /// Plans a cost over the input backpack and then the operators'; a failed plan holds what was found.
    /// </summary>
    /// <remarks>
    /// Fills in the operators and the backpacks' addresses unless they are given, so that they can be reused.
    /// </remarks>
    public static bool TryCost(
        string itemUuid,
        OrderedDictionary<string, float>? formulaInputTags,
        ZoMachine machine,
        [NotNull] ref List<Entity>? operators,
        [NotNull] ref OrderedDictionary<ZoBackpack, BackpackDesc>? packMapDesc,
        out OrderedDictionary<ZoBackpack, OrderedDictionary<string, float>> costStacksDict,
        RoomDataMgr? wDataMgr = null,
        ReadOnlyRoomDataMgr? rDataMgr = null)
    {
        var entities = wDataMgr?.EntityMgr ?? rDataMgr?.EntityMgrForRead;
        var input = machine.GetInputBackpack();
        operators ??= entities is null ? [] : FindOperators(machine, entities);
        packMapDesc ??= AddressBackpacks(itemUuid, input, operators);
        costStacksDict = [];
        return entities is not null && ZoBackpack.TryCost(
            [input, .. packMapDesc.Keys.Where(backpack => backpack != input)],
            formulaInputTags ?? [],
            out costStacksDict);
    }

    /// <summary>
    /// Keeps the machine's source of power while it is in range, or now and then looks for a new one.
    /// </summary>
    public static void RefreshPowerProvider(
        this IMachineRunner runner,
        MachineRunCtx ctx,
        out PlaceItem? outputItem,
        out ZoMachine? outputMachine,
        out bool isRefreshed)
    {
        (outputItem, outputMachine, isRefreshed) = (null, null, false);
        if (!ctx.Machine.InputPower)
            return;

        if (ctx.DataMgr.PlaceItemMgr.GetItem(ctx.Machine.PowerProvider) is { } present && Powers(present, ctx.Item))
        {
            outputItem = present;
        }
        else if (ctx.FrameCount >= runner.NextPowerCheckFrame)
        {
            isRefreshed = true;
            runner.NextPowerCheckFrame = ctx.FrameCount + (int)ZoRandom.Range(MinPowerSearchGap, MaxPowerSearchGap);
            outputItem = FindPowerProvider(ctx.DataMgr, ctx.Item);
        }

        outputMachine = outputItem?.GetMachine();
        ctx.Machine.PowerProvider = outputItem?.uuid;
    }

    /// <summary>The machine's operators that are in the world.</summary>
    internal static List<Entity> FindOperators(ZoMachine machine, ReadOnlyDataMgr<Entity> entities)
    {
        var found = new List<Entity>(machine.Operators.Count);
        foreach (var uuid in machine.Operators)
        {
            if (entities.GetItem(uuid) is { } entity)
                found.Add(entity);
        }

        return found;
    }

    private static OrderedDictionary<ZoBackpack, BackpackDesc> AddressBackpacks(
        string itemUuid, ZoBackpack input, List<Entity> operators)
    {
        var addresses = new OrderedDictionary<ZoBackpack, BackpackDesc>();
        foreach (var worker in operators)
            addresses[worker.GetBackpack()] = worker.GetBackpackDesc();
        addresses[input] = BackpackDesc.InputOf(itemUuid);
        return addresses;
    }

    private static PlaceItem? FindPowerProvider(RoomDataMgr world, PlaceItem consumer) =>
        world.AroundPlaceItemEnumerator(consumer.GetPos(), int.MaxValue).FirstOrDefault(item => Powers(item, consumer));

    private static bool Powers(PlaceItem provider, PlaceItem consumer) =>
        provider.GetMachine() is { OutputPower: true, OutputRadius: var reach }
        && Vector3.DistanceSquared(provider.GetPos(), consumer.GetPos()) <= reach * reach;
}
