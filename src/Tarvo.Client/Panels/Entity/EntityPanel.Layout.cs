/*
 * Builds the entity sheet from three columns: combat values and gear on the left, the backpack in
 * the middle, skills on the right. The outer columns and the sheet are kept in fields because
 * MakeRoomForPage hides the columns and narrows the sheet while a help page is open. The property
 * buttons are generated from enum values and look up the shown creature themselves, so nothing is
 * passed to them here but what they stand for.
 */
namespace ZoClient.UI.Panels;

public sealed partial class EntityPanel
{
    private const float PanelWidth = 1240;
    private const float PanelHeight = 660;
    /// <summary>
    /// NarrowWidth subtracts both column widths and two gaps from PanelWidth: 1240 - 260 - 210
    /// leaves 770 less the gaps. A column resized here therefore also changes the room a help page
    /// gets.
    /// </summary>
    private const float CombatColumnWidth = 260;
    private const float SkillColumnWidth = 210;

    /// <summary>Covers the backpack of a creature that is not the team's.</summary>
    public UiGroup backpackMask = null!;

    private Sheet sheet = null!;
    private Node combatColumn = null!;
    private Node skillColumn = null!;

    /// <summary>
    /// The mask group sits on the middle card alone, so when Init makes it transparent and not
    /// interactable, the combat and skill columns stay visible.
    /// </summary>
    internal static Component Layout(EntityPanel panel) => panel.sheet = PanelSheet("属性",
            Row(Gap.Normal,
                panel.combatColumn = Card(
                        Heading("战斗"),
                        Scroll(Column(Gap.Tight, CombatProps())).Grow())
                    .Width(CombatColumnWidth).Named("LeftPropList"),
                Card(EntityInfoPanel.Create().Node()).Grow()
                    .Set(backpack => panel.backpackMask = backpack.Owner.GetOrAdd<UiGroup>()),
                panel.skillColumn = Card(
                        Heading("技能"),
                        Scroll(Column(Gap.Tight, SkillProps())).Grow())
                    .Width(SkillColumnWidth).Named("RightPropList"))
            .Grow())
        .Size(PanelWidth, PanelHeight);

    /// <summary>
    /// One button for each ComplexProp, then one for each of six gear slots in the order written.
    /// The callback sets prop or slot while the button is being created, before Started first calls
    /// Refresh.
    /// </summary>
    private static Component[] CombatProps() =>
    [
        .. Enum.GetValues<ComplexProp>().Select(prop =>
            AbsPropButton.Create<EntityPanelComplexPropBtn>(button => button.prop = prop)),
        .. new[] { EquipSlot.WEAPON, EquipSlot.HEAD, EquipSlot.CHEST, EquipSlot.HAND, EquipSlot.LEG, EquipSlot.FOOT }
            .Select(slot => AbsPropButton.Create<EntityPanelEquipPropBtn>(button => button.slot = slot)),
    ];

    /// <summary>
    /// None is an enum value but no skill, so it gets no row.
    /// </summary>
    private static Component[] SkillProps() =>
    [
        .. Enum.GetValues<GrowthSkill>().Where(skill => skill != GrowthSkill.None).Select(skill =>
            AbsPropButton.Create<EntityPanelGrowthSkillPropBtn>(button => button.skillProp = skill)),
    ];
}
