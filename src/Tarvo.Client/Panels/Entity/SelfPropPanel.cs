namespace ZoClient.UI.Panels;

/// <summary>The survival bars of the first selected member, for the play screen.</summary>
public sealed class SelfPropPanel : ClientComponent
{
    private static readonly SurvivalProp[] shownProps =
        [SurvivalProp.Blood, SurvivalProp.Food, SurvivalProp.Water, SurvivalProp.Health, SurvivalProp.Energy];

    public PropBar Blood = null!;
    public PropBar Food = null!;
    public PropBar Water = null!;
    public PropBar Health = null!;
    public IntPropBar Energy = null!;

    private DesktopPlayModel model = null!;

    public static SelfPropPanel Create() => Widget<SelfPropPanel>(panel =>
        Column(Gap.Tight,
            (panel.Blood = PropBar.Create(Theme.Danger)).Node().Hint("Blood"),
            (panel.Food = PropBar.Create(Theme.Accent)).Node().Hint("Food"),
            (panel.Water = PropBar.Create(Theme.Info)).Node().Hint("Water"),
            (panel.Health = PropBar.Create(Theme.Good)).Node().Hint("Health"),
            (panel.Energy = IntPropBar.Create(Theme.Selection)).Node().Hint("Energy")));

    public void Refresh(string? entityUuid)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid) is not { } entity)
            return;

        Show(Blood, entity, SurvivalProp.Blood);
        Show(Food, entity, SurvivalProp.Food);
        Show(Water, entity, SurvivalProp.Water);
        Show(Health, entity, SurvivalProp.Health);
        Energy.SetProgress(entity.GetProp(SurvivalProp.Energy), entity.GetMaximumProp(SurvivalProp.Energy));
    }

    public void OnUpdateSelectedMember(UpdateSelectMemberCmd cmd)
    {
        if (model.SelectedMemberUuidSet.FirstValue is { } member)
            Refresh(member);
    }

    public void ChangeProp(ToAnyChangeProp req)
    {
        if (model.SelectedMemberUuidSet.FirstValue is { } member && req.EntityUuid == member
            && shownProps.Any(req.Props.ContainsKey))
            Refresh(req.EntityUuid);
    }

    protected override void Created()
    {
        model = this.GetModel<DesktopPlayModel>();
        this.SubscribeEvent<ToAnyChangeProp>(ChangeProp);
        this.SubscribeEvent<UpdateSelectMemberCmd>(OnUpdateSelectedMember);
    }

    private static void Show(PropBar bar, Entity entity, SurvivalProp prop) =>
        bar.SetBar(entity.GetProp(prop), entity.GetMaximumProp(prop));
}
