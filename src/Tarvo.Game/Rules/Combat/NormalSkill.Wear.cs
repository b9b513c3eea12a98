/*
 * Wears down weapons and armour after a hit and fills the slot again when a piece breaks.
 * WearWeapon and WearArmour work out the loss, Wear takes it from the stack, and EquipBestSpare
 * picks the replacement. A stack's ItemCount serves as its remaining condition, so wear is a
 * fraction subtracted from that count.
 */
namespace ZoServer.Rules;

// A colonist's gear wears with every hit, and the best spare takes the place of what breaks.
public sealed partial class NormalSkill
{
    private const float LeastArmourLuck = 0.5f;
    private const float MostArmourLuck = 1.5f;

    /// <summary>
    /// A rating of 0 rules a stack out, so anything without a positive Weapon tag is passed over.
    /// </summary>
    public static void AutoFindBestWeaponToEquip(Entity entity, RoomDataActor dataActor) =>
        EquipBestSpare(entity, EquipSlot.WEAPON, dataActor, stack =>
            stack.AsTagCount(ItemTags.Weapon) is > 0 and var value
                ? Entity.CalcWeaponWithQuality(value, stack.Quality)
                : 0);

    public static void AutoFindBestEquipToEquip(Entity entity, EquipSlot slot, RoomDataActor dataActor) =>
        EquipBestSpare(entity, slot, dataActor, stack =>
            ZoItem.IsContainsTag(stack.ItemName, slot.ToStr())
            && stack.AsTagCount(ItemTags.Defense) is > 0 and var value
                ? Entity.CalcWithQuality(value, stack.Quality)
                : 0);

    private static void WearWeapon(Entity owner, RoomDataActor dataActor)
    {
        // A durability of 0 is excluded before it can become a divisor. A durability of 50 costs 1
        // / 50 = 0.02 of the count per hit.
        if (owner.GetWeaponInfo() is ({ } stack, { Durability: not 0 } weapon) && weapon.GetPublicProp() is not null
            && Wear(owner, EquipSlot.WEAPON, stack, 1f / weapon.Durability, dataActor))
            AutoFindBestWeaponToEquip(owner, dataActor);
    }

    private static void WearArmour(Entity owner, RoomDataActor dataActor)
    {
        foreach (var (slot, stack, _) in owner.GetDefenseInfo())
        {
            if (!ZoItem.TryGetDurability(stack.ItemName, out var durability))
                continue;

            // Durability 100 draws 50 to 150, a loss between 0.02 and about 0.007. Durability 1
            // with a luck of 0.7 truncates to 0, and then the whole count is lost instead of
            // dividing by zero.
            var drawn = (int)(ZoRandom.Range(LeastArmourLuck, MostArmourLuck) * durability);
            if (Wear(owner, slot, stack, drawn > 0 ? 1f / drawn : stack.ItemCount, dataActor))
                AutoFindBestEquipToEquip(owner, slot, dataActor);
        }
    }

    /// <summary>Takes a share of a worn piece and answers whether that broke it; a broken piece is gone.</summary>
    private static bool Wear(Entity owner, EquipSlot slot, ItemStack piece, float loss, RoomDataActor dataActor)
    {
        // The backpack's own measure of "used up": what it is about to throw away must come off first.
        var breaks = ItemCounts.IsUsedUp(piece.ItemCount - loss);
        if (breaks)
        {
            dataActor.ProcessRemoveEquip(new ToAnyRemoveEquip { EntityUuid = owner.uuid, Slot = slot });
            var tip = $"<color=red>[{owner.Name}] {GlobalCfg.GetText(slot.ToStr())} {GlobalCfg.GetText("损坏")}</color>";
            dataActor.SendTipMsgToClient(tip, owner.TeamName);
        }

        // Runs whether or not the piece broke. The callers look for a spare only after this, when
        // the loss has been taken from the stack.
        dataActor.ProcessRemoveStack(new ItemStackDesc(owner.GetBackpackDesc(), piece.Uuid), loss);
        return breaks;
    }

    private static void EquipBestSpare(
        Entity entity, EquipSlot slot, RoomDataActor dataActor, Func<ItemStack, float> rate)
    {
        var backpack = entity.GetBackpack();
        // Worn stacks are left out, so a piece in use in another slot isn't taken. The present
        // occupant of this slot is not weighed against the spares; the calls here come once the
        // slot has been emptied.
        var spares = backpack.IterStacks().Where(stack => rate(stack) > 0 && !backpack.IsWorn(stack.Uuid));
        if (spares.MaxBy(rate) is { } best)
            dataActor.ProcessEquipItem(
                new() { EntityUuid = entity.uuid, EquipSlot = slot, EquipStackUuid = best.Uuid });
    }
}
