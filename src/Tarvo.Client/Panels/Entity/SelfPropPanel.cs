namespace ZoClient.UI.Panels;

/// <summary>The survival bars of the first selected member, beside its portrait on the play screen.</summary>
public sealed class SelfPropPanel : ClientComponent
{
    private static readonly SurvivalProp[] Shown =
        [SurvivalProp.Blood, SurvivalProp.Food, SurvivalProp.Water, SurvivalProp.Health, SurvivalProp.Energy];

    public PropBar Blood = null!, Food = null!, Water = null!, Health = null!;
    public IntPropBar Energy = null!;

    private DesktopPlayModel model = null!;

    public static SelfPropPanel Create() => Widget<SelfPropPanel>(panel => Column(Gap.Tight,
        (panel.Blood = PropBar.Create(Theme.Danger)).Node().Hint("Blood"),
        (panel.Food = PropBar.Create(Theme.Accent)).Node().Hint("Food"),
        (panel.Water = PropBar.Create(Theme.Info)).Node().Hint("Water"),
        (panel.Health = PropBar.Create(Theme.Good)).Node().Hint("Health"),
        (panel.Energy = IntPropBar.Create()).Node().Hint("Energy")));

    public void Refresh(string? entityUuid)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid) is not { } member)
            return;

        foreach (var (bar, prop) in new[] { (Blood, SurvivalProp.Blood), (Food, SurvivalProp.Food),
                     (Water, SurvivalProp.Water), (Health, SurvivalProp.Health) })
            bar.SetBar(member.GetProp(prop), member.GetMaximumProp(prop));
        Energy.SetProgress(member.GetProp(SurvivalProp.Energy), member.GetMaximumProp(SurvivalProp.Energy));
    }

    protected override void Started()
    {
        model = this.GetModel<DesktopPlayModel>();
        this.SubscribeEvent<ToAnyChangeProp>(ChangeProp);
        this.SubscribeEvent<UpdateSelectMemberCmd>(_ => OnUpdateSelectedMember());
        if (model.SelectedMemberUuidSet.Count > 0)
            OnUpdateSelectedMember();
    }

    private void OnUpdateSelectedMember()
    {
        if (model.GetFirstSelectedMember() is { } member)
            Refresh(member);
    }

    private void ChangeProp(ToAnyChangeProp change)
    {
        if (model.SelectedMemberUuidSet.FirstValue is { } member && change.EntityUuid == member
            && Shown.Any(change.Props.ContainsKey))
            Refresh(member);
    }
}
