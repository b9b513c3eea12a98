/*
 * Walks a loaded save chunk by chunk and brings its place items into line with the templates in
 * TemplateMgr. An item whose template is gone is removed; otherwise its machines are matched by
 * type, then their formulas by summary, and its machine state is refreshed. The save is changed in
 * memory. TemplateMgr must be initialised first, because with no templates loaded all place items
 * would be removed.
 */
namespace ZoServer.Data.VersionUpdaters;

// Makes saved place items follow the current templates, and keeps what the player did with them.
public sealed partial class VersionUpdaterMgr
{
    public static void DefaultUpdateSaveData(RoomDataMgr dataMgr)
    {
        foreach (var chunk in dataMgr._chunkMgr.Values())
            ProcessChunkData(dataMgr, chunk);
    }

    private static void ProcessChunkData(RoomDataMgr dataMgr, ChunkData chunk)
    {
        foreach (var item in chunk.placeItems.Values)
            ProcessPlaceItem(dataMgr, item);
    }

    private static void ProcessPlaceItem(RoomDataMgr dataMgr, PlaceItem item)
    {
        if (!TemplateMgr.Instance.placeItemTemplates.TryGetItem(item.templateUuid, out var template))
        {
            dataMgr.RemovePlaceItem(item);
            return;
        }

        // An item saved without machines stays without them, even if its template now has some.
        if (item.MachineData is not null)
            FollowMachines(item, item.MachineData, template);
        dataMgr.RefreshMachineXoi(item.uuid);
    }

    private static void FollowMachines(PlaceItem item, OrderedDictionary<string, ZoMachine> machines, PlaceItem template)
    {
        if (template.MachineData is not { } models)
        {
            (item.MachineData, item.MachineType) = (null, null);
            return;
        }

        // Loops over a snapshot, because removing from the dictionary while enumerating it would
        // throw. With saved machines a and b and template machines b and c, a is dropped, b
        // updated and c added.
        foreach (var (type, machine) in machines.ToArray())
        {
            if (models.TryGetValue(type, out var model))
                FollowMachine(type, machine, model);
            else
                machines.Remove(type);
        }

        // Copied, so that later changes to this item's machine do not reach the template.
        foreach (var (type, model) in models.Where(pair => !machines.ContainsKey(pair.Key)))
            machines.Add(type, ZoTools.DeepCopy(model));

        // Checked only now that the set of machines is final. A null type stays null; one whose
        // machine was dropped falls back to the template's default.
        if (IsGone(item.MachineType))
            item.MachineType = template.GetDefaultMachine();
        if (IsGone(item.DefaultMachine))
            item.DefaultMachine = template.GetDefaultMachine();
        item.Name = template.Name;

        bool IsGone(string? type) => type is not null && !machines.ContainsKey(type);
    }

    private static void FollowMachine(string type, ZoMachine machine, ZoMachine model)
    {
        ProcessBackpack(machine.GetOutputBackpack());
        ProcessBackpack(machine.GetInputBackpack());

        // Held on to because the next line replaces the list, while the plan counts, disabled
        // flags and storage filter are still to be carried over.
        var saved = machine.Formulas;
        machine.Formulas = model.Formulas.ZoClone();
        foreach (var formula in machine.Formulas)
        {
            // A formula with no saved match keeps the template's values, and a saved formula the
            // template no longer has disappears.
            if (saved.Find(old => old.GetIdSummary() == formula.GetIdSummary()) is { } same)
                (formula.PlanCount, formula.Disable) = (same.PlanCount, same.Disable);
        }

        // A storage keeps the player's filter in the inputs of its first formula.
        if (type == ZoMachineType.storage && saved is [var filter, ..] && machine.Formulas is [var first, ..])
            first.ExpectedInputTags = filter.ExpectedInputTags;

        // Only the capacity follows the template; the stacks stay as they are.
        machine.GetOutputBackpack().CarryWeight = model.GetOutputBackpack().CarryWeight;
        machine.SkillType = model.SkillType;
        machine.SkillExpAdd = model.SkillExpAdd;
    }

    private static void ProcessBackpack(ZoBackpack backpack)
    {
        foreach (var (uuid, stack) in backpack.AllStacks.ToArray())
        {
            // Drops stacks whose item no longer exists. The loop runs over a copy because this
            // changes the backpack.
            if (ZoItem.Find(stack.ItemName) is null)
                backpack.RemoveStackByUuid(uuid);
        }
    }
}
