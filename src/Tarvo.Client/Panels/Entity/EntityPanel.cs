namespace ZoClient.UI.Panels;

/// <summary>Everything about one creature: its combat values, its gear, its skills and, for the team, its backpack.</summary>
public sealed partial class EntityPanel : BasePanel
{
    protected override void Init()
    {
        var model = this.GetModel<EntityPanelModel>();
        sheet.Title.Text = model.ShownEntity()?.Name ?? GlobalCfg.GetText("属性");
        if (model.TempEntity is { } shown && !EntityPanelModel.IsOwnTeam(shown))
            (backpackMask.Alpha, backpackMask.Interactable) = (0, false);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        this.GetModel<EntityPanelModel>().TempEntity = null;
    }
}
