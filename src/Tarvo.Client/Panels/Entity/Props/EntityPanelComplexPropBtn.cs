/*
 * Shows one of the summed combat values, chosen by prop, for the creature that EntityPanelModel
 * names. Refresh reads everything anew from that entity and writes the label and value. Started
 * fills the row once, then repeats Refresh when gear changes, another member is picked or an
 * effect names the shown creature.
 */
namespace ZoClient.UI.Panels;

/// <summary>Attack, defence and the energies of the creature shown.</summary>
public sealed class EntityPanelComplexPropBtn : AbsPropButton
{
    public ComplexProp prop;

    /// <summary>
    /// Wraps the translated name of the attack's energy type in a rich-text colour tag.
    /// </summary>
    public static string GetAtkEnergyStr(Entity entity)
    {
        var type = entity.GetAtkEnergyType();
        return $"<color={type.GetHexColor()}>{GlobalCfg.GetText(type.ToStr())}</color>";
    }

    /// <summary>
    /// Both the names and the percentages are built by walking this one array, which keeps each
    /// name on the line of its own value.
    /// </summary>
    private static readonly ZoEnergyType[] defendedTypes =
        [.. Enum.GetValues<ZoEnergyType>().Where(type => type != ZoEnergyType.None)];

    /// <summary>
    /// The cast cuts off the fraction: a defence of 0.256 becomes 25.6 and shows as 25%.
    /// </summary>
    public static string GetDefEnergyStr(Entity entity) => string.Join("<br>", defendedTypes.Select(type =>
        $"<color={type.GetHexColor()}>{(int)(entity.GetEnergyDefense(type) * 100)}%</color>"));

    /// <summary>The name of each energy type, on the line of its resistance.</summary>
    private static string DefendedTypeNames() =>
        string.Join("<br>", defendedTypes.Select(type => GlobalCfg.GetText(type.ToStr())));

    public override void Refresh()
    {
        // When the creature cannot be found, the row keeps what it last showed.
        if (Model.ShownEntity() is not { } entity)
            return;

        label.LoadText(prop.ToStr());
        iconLabel.IsShown = false;
        // Only the energy defences span several lines, so the column of names is shown and filled
        // for them alone.
        valueNames.IsShown = prop == ComplexProp.DefenseEnergy;
        if (valueNames.IsShown)
            valueNames.Text = DefendedTypeNames();

        propValue.Text = prop switch
        {
            ComplexProp.AllAttack => $"{(int)entity.GetAttack()}",
            ComplexProp.AllDefense => $"{(int)entity.GetDefense()}",
            ComplexProp.AttackEnergy => GetAtkEnergyStr(entity),
            _ => GetDefEnergyStr(entity),
        };
    }

    protected override void Started()
    {
        base.Started();
        RefreshOn<ToAnyEquipItem>();
        RefreshOn<ToAnyRemoveEquip>();

        // Or the previous member's values would stay when another member is picked.
        RefreshOn<UpdateEntityPanelUuidCmd>();
        // The effect must carry at least two strings, the first being the creature's uuid; effects
        // on other creatures are ignored.
        this.SubscribeEvent<ToClientPlayEffect>(effect =>
        {
            if (effect.Props?.strings is [var uuid, _, ..] && uuid == Model.ShownUuid)
                Refresh();
        });
    }
}
