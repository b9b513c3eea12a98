/*
 * Applies reported changes to place items: their presence, machines, growth, storage wishes and
 * team plans, and also the ground that an ore scan reveals. Handlers that return bool run under
 * ThenTellRoot, so false keeps the message from the root actor. AddPlaceItem and EndOperation
 * receive the message itself and pass it on themselves. The three plan handlers differ in their
 * checks and in the entry they want, and share ChangePlans for the work.
 */
namespace ZoClient;

// Place items, their machines and the teams' plans for them.
public sealed partial class LocalDataActor
{
    private const int GrowthStages = 4;

    private void AddPlaceItem(ToClientAddPlaceItem addition, ZoMessage message)
    {
        if (addition.UnitData is not { } occupant)
            return;

        _dataMgr.AddItemToUnitData(occupant, addition.UnitItem);
        // The data goes in for whichever unit the message names, but the chunk display hears only
        // of the master unit.
        if (occupant.IsMaster())
            TellChunkDisplay(message);
    }

    private bool RemovePlaceItem(ToClientRemovePlaceItem removal) =>
        FindItem(removal.PlaceItemUuid) is { } item && _dataMgr.RemovePlaceItem(item);

    /// <summary>
    /// Replaces the item's machine of the same type and leaves those of other types alone. The one
    /// error text covers an unknown item and a message without a machine.
    /// </summary>
    private bool UpdateMachine(ToClientUpdateMachine update)
    {
        if (FindItem(update.PlaceItemUuid) is not { } item || update.Machine is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Item When Update Machine");
            return false;
        }

        (item.MachineData ??= [])[machine.MachineType] = machine;
        return true;
    }

    private bool SyncMachineProgress(ToClientSyncMachineProgress work)
    {
        if (FindItem(work.ItemUuid)?.GetMachine() is not { } machine)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get PlaceItem By Uuid When Sync Machine Progess");
            return false;
        }

        // The operator is tied to the item whatever the machine's type; only a normal machine
        // takes its progress from this message.
        FindEntity(work.OpEntity)?.OpMachineUuid = work.ItemUuid;
        if (machine.MachineType == ZoMachineType.normal)
            machine.Progress = work.Progress;

        return true;
    }

    private void EndOperation(ToClientOpTaskEndEvent end, ZoMessage message)
    {
        FindEntity(end.EntityUuid)?.OpMachineUuid = null;
        TellRoot(message);
    }

    private bool ChangeMachineType(ToAnyChangeMachineType change)
    {
        if (!change.IsValid || FindItem(change.TargetItemUuid) is not { } item)
            return false;

        item.MachineType = change.TargetType;
        return true;
    }

    /// <summary>True when the plant has reached another stage of its growth.</summary>
    private bool GrowPlant(ToClientSyncPlant growth)
    {
        // Growth is reckoned from the first formula, so a plant without one is left unchanged.
        if (FindItem(growth.ItemUuid) is not { MachineType: ZoMachineType.plants } plant
            || plant.GetMachine() is not { Formulas: [var formula, ..] } machine)
        {
            return false;
        }

        // The cast cuts down to a whole stage, and must come before Progress is overwritten. From
        // 0.24 to 0.26 the stage goes from 0 to 1 and the root actor is told; from 0.26 to 0.49 it
        // stays 1 and the message ends here.
        var stageBefore = (int)(GrowthStages * machine.Progress);
        machine.ManTick = growth.NewManTick;
        // Cost works as a number of days: Progress is 1 once ManTick equals Cost times
        // FramesPerDay. A cost of zero or less counts as fully grown and avoids the division.
        machine.Progress = formula.Cost > 0 ? machine.ManTick / (formula.Cost * ZoTime.FramesPerDay) : 1;
        return (int)(GrowthStages * machine.Progress) != stageBefore;
    }

    private bool UpdateStorageDesc(ToAnyUpdateStorageDesc update)
    {
        if (!update.IsValid || FindItem(update.ItemUuid)?.GetMachine() is not { MachineType: ZoMachineType.storage } storage)
            return false;

        if (storage.Formulas is not [var formula, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("Storage Machine Must Has One Formula");
            return false;
        }

        // A new collection is built from the message's entries; a message without any sets the
        // wishes to null.
        formula.ExpectedInputTags = update.DescDict is { } wanted ? new(wanted) : null;
        return true;
    }

    private bool AddToPlan(ToAnyAddPoi plan) =>
        plan.IsValid && ChangePlans(plan.ItemList, plan.TeamName, isPlanned: true);

    /// <summary>
    /// KeepFalse leaves an explicit false for the team, which differs from having no entry.
    /// </summary>
    private bool TakeOutOfPlan(ToAnyDelPoi plan) =>
        plan.IsValid && ChangePlans(plan.UuidList, plan.TeamName, isPlanned: plan.KeepFalse ? false : null);

    /// <summary>
    /// An empty list returns false here, whereas ChangePlans itself would return true for it.
    /// </summary>
    private bool TakeWorkOutOfPlan(ToAnyDelTagPoi plan) =>
        plan is { IsValid: true, ItemList.Count: > 0 } && ChangePlans(plan.ItemList, plan.Team, isPlanned: null);

    /// <param name="isPlanned">The team's new entry on each item; null removes it.</param>
    private bool ChangePlans(List<string>? itemUuids, string? team, bool? isPlanned)
    {
        if (itemUuids is null || team is null)
            return false;

        // OfType drops the nulls of unknown uuids, so the items that are found still change.
        foreach (var item in itemUuids.Select(FindItem).OfType<PlaceItem>())
        {
            if (isPlanned is { } entry)
                item.PlanDict[team] = entry;
            else
                item.PlanDict.Remove(team);
        }

        return true;
    }

    private bool RevealOre(ToAnyScanOre scan)
    {
        if (!scan.IsValid)
            return false;

        foreach (var (unit, groundId) in scan.Results ?? [])
        {
            // Turns a world unit into its chunk and the indices within it. Results for a chunk
            // that is not found are skipped.
            _dataMgr.GetUnitInfo(unit.AsInt3xz(), out var chunk, out var dx, out var dz);
            chunk?.baseUnits[dx, dz] = groundId;
        }

        return true;
    }
}
