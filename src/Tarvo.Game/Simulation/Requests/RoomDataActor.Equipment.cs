/*
 * Moves gear between a creature's backpack and its equip slots and keeps its looks in step.
 * FindWearer vets the slot and the creature, the backpack's slots are changed next, and then
 * either ShowOnBody swaps a body model through ProcessChangeBody or weaponUuid is set. The equip
 * notice goes out last, with the resulting slots. Players' messages enter through the private
 * overloads, other callers use the public ones directly.
 */
namespace ZoServer.Simulation;

// Putting gear on and taking it off.
public sealed partial class RoomDataActor
{
    public void ProcessEquipItem(ToAnyEquipItem req, ZoMessage? src = null)
    {
        if (FindWearer(req.EntityUuid, req.EquipSlot) is not { } entity)
            return;

        var backpack = entity.GetBackpack();
        if (req.EquipStackUuid is null || backpack.GetStackByUuid(req.EquipStackUuid) is not { } stack)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Equip Item For Entity " + entity.uuid);
            return;
        }

        // Looked up before the slot is written, so an unknown item leaves the gear as it was.
        if (ZoItem.Find(stack.ItemName) is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Find Item Template For " + stack.ItemName);
            return;
        }

        backpack.SetSlot(req.EquipSlot.ToStr(), req.EquipStackUuid);
        // A slot that maps to no body part is treated as the weapon slot, and the item's name is
        // what the creature then holds.
        if (req.EquipSlot.ToBodyPart(out var part))
            ShowOnBody(entity, part, template.BodyPartProp?.PartPath, src);
        else
            entity.weaponUuid = stack.ItemName;

        MarkChanged(entity);
        req.Valid = true;
        req.Slots = new(backpack.GetSlots());
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_EQUIP_ITEM, src, entity.position);
    }

    public void ProcessRemoveEquip(ToAnyRemoveEquip req, ZoMessage? src = null)
    {
        if (FindWearer(req.EntityUuid, req.Slot) is not { } entity)
            return;

        var backpack = entity.GetBackpack();
        var slot = req.Slot.ToStr();
        if (backpack.GetStackBySlot(slot)?.ItemName is null)
        {
            ZoEngineLogger.LogErrorEnqueue("You Are Trying To Remove An Empty Equipment");
            return;
        }

        // The piece needs somewhere to go: without a free slot the request ends here, unanswered,
        // and the gear stays on.
        if (backpack.FindOrAddEmptySlot() is not { } freeSlot)
            return;

        // Swapping with an empty slot both stores the piece and clears the equip slot.
        backpack.SwapSlot(slot, freeSlot);
        if (req.Slot.ToBodyPart(out var part))
            ShowOnBody(entity, part, entity.GetPublicProps()?.DefaultBodyParts.GetValueOrDefault(part.ToStr()), src);
        else
            entity.weaponUuid = Entity.NoWeapon;

        MarkChanged(entity);
        req.Valid = true;
        req.Slots = new(backpack.GetSlots());
        BroadCastMessageToAoi(req, ZoMessageType.TO_ANY_REMOVE_EQUIP, src, entity.position);
    }

    /// <summary>
    /// A player asks by its copy of the world, and the creatures take their turn in a tick before the requests do: a
    /// piece that has left the backpack since, stored or dropped, turns the request down without a fault.
    /// </summary>
    private void ProcessEquipItem(ZoMessage message)
    {
        // A null stack uuid or an unknown creature is not caught here; it falls through to the
        // public method, which logs it as an error.
        var req = GetData<ToAnyEquipItem>(message);
        if (req.EquipStackUuid is { } stackUuid && FindEntity(req.EntityUuid)?.GetBackpack() is { } backpack
            && backpack.GetStackByUuid(stackUuid) is null)
        {
            ZoEngineLogger.LogEnqueue($"Nothing To Equip: Stack {stackUuid} Has Left {req.EntityUuid}");
            return;
        }

        ProcessEquipItem(req);
    }

    private void ProcessRemoveEquip(ZoMessage message) => ProcessRemoveEquip(GetData<ToAnyRemoveEquip>(message));

    private Entity? FindWearer(string? entityUuid, EquipSlot slot)
    {
        // An enum value can hold a number that names no member, so the range is checked before the
        // slot is turned into a key or body part.
        if (slot is < EquipSlot.HEAD or > EquipSlot.WEAPON)
        {
            ZoEngineLogger.LogErrorEnqueue($"No Such Equip Slot {slot}");
            return null;
        }

        var entity = FindEntity(entityUuid);
        if (entity is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Entity By " + entityUuid);
        return entity;
    }

    /// <summary>
    /// Nothing is returned: ProcessChangeBody may turn the model down, for instance when the path
    /// is null or not listed for the creature, and the slot change stands all the same.
    /// </summary>
    private void ShowOnBody(Entity entity, ZoBodyPart part, string? path, ZoMessage? src) =>
        ProcessChangeBody(
            new ToAnyChangeBody { EntityUuid = entity.uuid, ChangePart = part, NewPartPath = path, IsValid = true },
            src);
}
