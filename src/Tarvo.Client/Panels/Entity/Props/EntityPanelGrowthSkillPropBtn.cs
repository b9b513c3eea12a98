/*
 * Shows the level of one skill of the creature that the entity panel shows. Refresh runs at start,
 * when another member is picked and when a skill-change effect names both this creature and this
 * skill.
 */
namespace ZoClient.UI.Panels;

/// <summary>The level of one trained skill.</summary>
public sealed class EntityPanelGrowthSkillPropBtn : AbsPropButton
{
    private const string ChangeGrowthSkill = "ChangeGrowthSkill";

    public GrowthSkill skillProp;

    public override void Refresh()
    {
        if (Model.ShownEntity() is not { } entity)
            return;

        label.LoadText(skillProp.ToStr());
        iconLabel.IsShown = false;
        propValue.Text = $"{entity.GetSkillLevel(skillProp)}";
    }

    protected override void Started()
    {
        base.Started();
        RefreshOn<UpdateEntityPanelUuidCmd>();
        this.SubscribeEvent<ToClientPlayEffect>(effect =>
        {
            // The strings hold the creature's uuid and then the skill's name; matching both means
            // that a change in one skill refreshes only its own row.
            if (effect.EffectPath == ChangeGrowthSkill && effect.Props?.strings is [var uuid, var skill, ..]
                && uuid == Model.ShownUuid && skill == skillProp.ToStr())
                Refresh();
        });
    }
}
