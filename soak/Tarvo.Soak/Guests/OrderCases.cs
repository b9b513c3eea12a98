using ZoServer.Ai;

namespace Tarvo.Soak;

/// <summary>
/// The guest orders its own colonist to take from the host's store and bench, to put into them and to work at them,
/// with every task node that names or looks for a place item, and with a search radius of its own choosing; the
/// stranger sends the same. None of it may move a thing. A pile on the ground is anybody's to pick up, so an order
/// to pick up the host's is no try here.
/// </summary>
internal sealed class OrderCases : IGuestCases
{
    /// <summary>Time enough for an order that was let in to walk a step and take, put or work.</summary>
    private const int TicksToWork = 10;

    /// <summary>Far more than any unit between the two colonies.</summary>
    private const int Anywhere = 100_000;

    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        var guests = scene.Guest.Colonist.uuid;
        var store = (scene.HostStore.uuid, scene.HostStore.Unit);
        var bench = (scene.HostBench.uuid, scene.HostBench.Unit);
        var wood = new OrderedDictionary<string, float> { ["wood"] = 20 };

        GetItemFromMachineTask Take(params (string, Int2)[] pois) =>
            new GetItemFromMachineTask(new GetItemPoiTaskParams([.. pois], wood, guests)) { SearchRadius = Anywhere }
                .For(guests);

        var orders = new (string Name, Func<TaskCommand> Order)[]
        {
            ("take the host's wood from anywhere", () => Once(guests, Take(store, bench))),
            ("walk to the host's store and take its wood", () => Once(guests, BTUtils.Sequence(
                new MoveToTargetTask(store.Unit) { PlaceItemUuid = store.uuid }.For(guests),
                Take(store)))),
            ("put a ration into the host's store", () => Once(guests, new PutItemToStorageTask(new PutItemPoiTaskParams(
                guests, new() { ["ration"] = 1 }, new ZoPoi { Uuid = store.uuid, Unit = store.Unit }))
            { SearchRadius = Anywhere }.For(guests))),
            ("work at the host's store and bench", () => new OperateMachineBuilder()
                .BuildCmd(new([store.uuid, bench.uuid], guests))),
            ("operate the host's store as a store", () => Once(guests,
                new OperateMachineTask(store.uuid, ZoMachineType.storage).For(guests))),
        };

        foreach (var (name, order) in orders)
        {
            foreach (var isAuto in new[] { false, true })
            {
                yield return new GuestCase($"an order{(isAuto ? " of automatic work" : "")} to {name}", s =>
                {
                    var request = new ToServerAddTaskCmd { Commands = [order()], IsAuto = isAuto };
                    s.Guest.Send(TO_SERVER_ADD_TASK_CMD, request);
                    s.Stranger.Send(TO_SERVER_ADD_TASK_CMD, request);
                    s.Server.Tick(TicksToWork);
                }, Check: s => Obeyed(s, name));
            }
        }
    }

    private static TaskCommand Once(string entity, BTNode task) =>
        TaskCommand.Once(ZoCommandType.OPERATE_MACHINE, entity, task);

    /// <summary>An order that was let in would sit in the colonist's tree; it is cleared for the next case.</summary>
    private static IEnumerable<string> Obeyed(GuestScene scene, string name)
    {
        var tree = scene.Guest.Colonist.BehaviourTree;
        var held = (tree?.TempCmds.Count ?? 0) + (tree?.AutoCmds.Count ?? 0);
        tree?.ClearTempTaskCmd();
        foreach (var auto in tree?.AutoCmds.Keys.ToList() ?? [])
            tree!.DelTcFromAutoSelector(auto);
        return held > 0 ? [$"the order to {name} was let in"] : [];
    }
}
