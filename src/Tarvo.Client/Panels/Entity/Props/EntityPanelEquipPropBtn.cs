/*
 * Shows the worn item of one gear slot with its icon and the attack or armour it gives. Refresh
 * finds the stack in the creature's backpack by slot name, and Value turns its template tag into a
 * number adjusted for quality. It runs at start, when another member is picked and when gear is
 * put on or taken off.
 */
namespace ZoClient.UI.Panels;

/// <summary>What one piece of worn gear adds: attack for the weapon, armour for clothing.</summary>
public sealed class EntityPanelEquipPropBtn : AbsPropButton
{
    public EquipSlot slot;

    public override void Refresh()
    {
        if (Model.ShownEntity() is not { } entity)
            return;

        var isWeapon = slot == EquipSlot.WEAPON;
        // The suffix tells the rows apart, since the five clothing slots share one label.
        label.LoadText(isWeapon ? "攻击" : "护甲", suffix: $" · {GlobalCfg.GetText(SlotCaption(slot))}");
        var worn = WornStack(entity);
        // An empty slot or an unknown item clears the picture, and the next line then hides the
        // icon, so no earlier item's picture lingers.
        iconLabel.Picture = ZoItem.Find(worn?.ItemName) is { } item ? ZoUtils.GetSpriteFromStr(item.PreviewPath) : null;
        iconLabel.IsShown = iconLabel.Picture is not null;
        // The fraction is dropped, so 7.9 shows as 7.
        propValue.Text = $"{(int)Value(worn, isWeapon)}";
    }

    protected override void Started()
    {
        base.Started();
        RefreshOn<UpdateEntityPanelUuidCmd>();
        RefreshOn<ToAnyEquipItem>();
        RefreshOn<ToAnyRemoveEquip>();
    }

    /// <summary>Five slots give armour; the slot's name tells them apart.</summary>
    public static string SlotCaption(EquipSlot slot) => slot switch
    {
        EquipSlot.HEAD => "头部",
        EquipSlot.CHEST => "上身",
        EquipSlot.HAND => "手部",
        EquipSlot.LEG => "腿部",
        EquipSlot.FOOT => "脚部",
        _ => "武器",
    };

    /// <summary>
    /// A creature without a team, a missing backpack and an empty slot all give null, which Refresh
    /// shows as 0 without an icon.
    /// </summary>
    private ItemStack? WornStack(Entity entity) =>
        entity.TeamName is null ? null : entity.Backpack?.GetStackBySlot(slot.ToStr());

    private static float Value(ItemStack? worn, bool isWeapon)
    {
        if (worn is null)
            return 0;

        // Weapons and clothing differ both in the tag they are read from and in the quality
        // formula, so isWeapon must choose the two together.
        var value = worn.AsTemplateTagCount(isWeapon ? "weapon" : "defense");
        return isWeapon ? Entity.CalcWeaponWithQuality(value, worn.Quality) : Entity.CalcWithQuality(value, worn.Quality);
    }
}
