/*
 * Picks the machine for the two tasks that follow it. UpdateTask goes through the candidates,
 * passes itself to Seats.Choose as the barrier checker, then gives the seat to the
 * MoveToTargetTask and the uuid and machine type to the OpItemTask. If no candidate fits it fails,
 * after a tip to the team when SendTip is set. Removal takes the entity off the operators of the
 * whole list.
 */
namespace ZoServer.Ai;

/// <summary>Chooses a machine that the entity can use, and points the walk and the work after it at that one.</summary>
[MessagePackObject]
public sealed class SelectMachineTask : EntityTask, IBarrierChecker
{
    /// <summary>The candidates, best first.</summary>
    [Key(6)]
    public List<string> PlaceItemUuidList = [];

    [Key(7)]
    public bool SendTip;

    public SelectMachineTask()
    {
    }

    public SelectMachineTask(List<string> placeItemUuidList) => PlaceItemUuidList = placeItemUuidList;

    public bool IsUnitBarrier(Int2 unit) => !Room.IsUnitOperateSeat(unit, null);

    public override BTStatus UpdateTask()
    {
        if (!this.CheckInit())
            return BTStatus.FAILURE;
        if (GetFirstAvailableMachine() is not var (item, machine))
        {
            TipWhatIsMissing();
            return BTStatus.FAILURE;
        }

        if (GetNextTask<MoveToTargetTask>(1) is not { } walk || GetNextTask<OpItemTask>(2) is not { } work)
            return BTStatus.FAILURE;

        walk.PlaceItemUuid = item.uuid;
        walk.Reset(Seats.Choose(this, item, machine, this, spareTries: 2));
        work.PlaceItemUuid = item.uuid;
        // OperateMachineTask compares this with the item's type later, and leaves the machine if
        // the two differ.
        work.MachineType = item.MachineType;
        return BTStatus.SUCCESS;
    }

    public override void OnRemoveFromParent(bool onChildRemove)
    {
        if (this.CheckInit())
        {
            // The choice may differ from run to run, so the entity leaves all the candidates, not
            // just the last one chosen.
            foreach (var itemUuid in PlaceItemUuidList)
                this.LeaveMachine(itemUuid);
        }

        base.OnRemoveFromParent(onChildRemove);
    }

    private static string ListNames(IEnumerable<string> tags) =>
        string.Join(",", tags.Select(tag => GlobalCfg.GetText(tag)));

    /// <summary>The first machine that could run with this entity; else a building site it has something for.</summary>
    private (PlaceItem Item, ZoMachine Machine)? GetFirstAvailableMachine()
    {
        (PlaceItem, ZoMachine)? site = null;
        foreach (var itemUuid in PlaceItemUuidList)
        {
            if (Room.FindMachine(itemUuid) is not var (item, machine))
                continue;
            if (machine.GetAvailableFormula(item.uuid, Room, out _, [Self.uuid]) is not null)
                return (item, machine);
            // A site is only noted here, so that a runnable machine further down the list still
            // comes before it.
            if (item.MachineType == ZoMachineType.scaffolding && CarriesMaterialFor(machine))
                site = (item, machine);
        }

        return site;
    }

    /// <summary>Whether the entity would pay a share of the formula after what the site holds already.</summary>
    private bool CarriesMaterialFor(ZoMachine site) => site.Formulas.Exists(formula =>
    {
        var own = Self.GetBackpack();
        // The result of TryCost doesn't matter, just the entity's share in the plan. With 10 of a
        // tag needed and 6 in the site, an entity carrying 4 has a share; with 10 in the site it
        // has none.
        ZoBackpack.TryCost([site.GetInputBackpack(), own], formula.ExpectedInputTags ?? [], out var plan);
        return plan.TryGetValue(own, out var share) && share.Values.Any(count => count > 0);
    });

    private void TipWhatIsMissing()
    {
        // The tip speaks of the first candidate alone, the best one.
        if (!SendTip || Room.FindMachine(PlaceItemUuidList.FirstOrDefault()) is not var (item, machine))
            return;

        if (item.MachineType == ZoMachineType.collectable && machine.Formulas is [{ ExpectedInputTags: { } needs }, ..])
            TipTeam($"{GlobalCfg.GetText("采集该物品需要")} {ListNames(needs.Keys)}");
        else if (SiteLacks.Tip(item, machine) is { } lack)
            TipTeam(lack);
        else
            TipTeam(GlobalCfg.GetText("没有可以制作的配方或者材料不够"));
    }
}
