/*
 * Applies reported changes to an entity's record, from task priorities and control mode to hate,
 * body parts and equipment. Most handlers find the entity through TargetOf and stop if it gives
 * null. Those that return bool run under ThenTellRoot, which forwards the message to the root
 * actor on true, so the result means "show this" rather than "the record changed".
 */
namespace ZoClient;

// Changes to the record of an entity that is in the copy.
public sealed partial class LocalDataActor
{
    /// <summary>The client only asks who is an enemy, so any value above the threshold serves.</summary>
    private const int MarkedHate = 100;

    /// <summary>
    /// Null stands for an invalid change as well as for an entity outside the copy, so callers
    /// handle both with one check.
    /// </summary>
    private Entity? TargetOf(IEntityReq change, bool isValid) => isValid ? FindEntity(change.EntityUuid) : null;

    private bool ChangePriority(ToAnyChangeEntityPriority change)
    {
        if (TargetOf(change, change.IsValid) is not { } entity)
            return false;

        entity.TaskPriorities[change.PoiType.ToStr()] = change.Priority;
        return true;
    }

    private bool UpdateCtrlMode(ToAnyUpdateCtrlMode change)
    {
        if (TargetOf(change, change.IsValid) is not { } entity)
            return false;

        // None carries no new mode: the entity keeps its own, and the root actor is still told.
        if (change.NewState != ControlState.None)
            entity.ControlState = change.NewState;

        return true;
    }

    private void ChangeAnim(ToAnyChangeAnim change)
    {
        if (TargetOf(change, change.IsValid) is not { } entity)
            return;

        // Weapon and state go in before ShowStep, which reads both from the entity.
        entity.weaponUuid = change.Weapon;
        entity.State = change.Anim;
        ShowStep(entity, change.Anim, forward: change.Forward);
    }

    private bool ChangeProps(ToAnyChangeProp change)
    {
        if (TargetOf(change, change.IsValid) is not { } entity)
            return false;

        // Merges by key, so properties that the message leaves out keep their values.
        foreach (var (prop, value) in change.Props)
            entity.Props[prop.ToStr()] = value;

        return true;
    }

    private void MarkAsEnemy(ToAnyMarkAsEnemy mark)
    {
        if (TargetOf(mark, mark.IsValid) is not { } entity)
            return;

        foreach (var enemy in mark.Targets ?? [])
            entity.AddHate(enemy, MarkedHate, mark.AddTime);
    }

    private void RemoveHate(ToClientRemoveHate removal)
    {
        var hates = FindEntity(removal.EntityUuid)?.HateValues;
        foreach (var key in removal.HateKeyToRemove ?? [])
            hates?.Remove(key);
    }

    private bool ChangeBody(ToAnyChangeBody change)
    {
        if (TargetOf(change, change.IsValid) is not { } entity)
            return false;

        entity.BodyParts = change.BodyParts;
        return true;
    }

    private bool Equip(ToAnyEquipItem change)
    {
        if (TargetOf(change, change.Valid) is not { } entity)
            return false;

        // The slots stay replaced even if a check below returns false; that only keeps the message
        // from the root actor.
        entity.Backpack.SetSlots(change.Slots ?? []);
        if (entity.GetItemStack(new ItemStackDesc(entity.GetBackpackDesc(), change.EquipStackUuid)) is not { } stack)
            return false;

        if (ZoItem.Find(stack.ItemName) is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Item Template For " + stack.ItemName);
            return false;
        }

        // Equipping any other slot changes nothing beyond the backpack. Despite its name,
        // weaponUuid takes the item's name, not the stack's uuid.
        if (change.EquipSlot == EquipSlot.WEAPON)
            entity.weaponUuid = stack.ItemName;

        return true;
    }

    private bool Unequip(ToAnyRemoveEquip change)
    {
        if (TargetOf(change, change.Valid) is not { } entity)
            return false;

        entity.Backpack.SetSlots(change.Slots ?? []);
        if (change.Slot == EquipSlot.WEAPON)
            entity.weaponUuid = Entity.NoWeapon;

        return true;
    }

    /// <summary>Until the play screen is up nobody shows a backpack.</summary>
    private bool ChangeBackpack(ToAnyChangeBackpack change)
    {
        // An Add without a stack matches neither branch and changes nothing. A Delete without one
        // passes float.MaxValue as the count, so the message sets no limit.
        if (change is { Event: ListChangeEvent.Add, Stack: { } stack })
            _dataMgr.AddStack(stack, change.Desc.BackpackDesc, out _, copy: false);
        else if (change.Event == ListChangeEvent.Delete)
            _dataMgr.RemoveItemStack(change.Desc, change.Stack?.ItemCount ?? float.MaxValue);

        return DesktopPlayPanelActor.GlobalUuid is not null;
    }
}
