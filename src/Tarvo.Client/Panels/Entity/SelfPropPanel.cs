/*
 * Keeps five survival bars in step with the first selected member. Started takes the model,
 * subscribes to property changes and selection changes, and fills the bars if someone is already
 * selected. Both events end in Refresh, which looks the member up and sets all bars together.
 */
namespace ZoClient.UI.Panels;

/// <summary>The survival bars of the first selected member, beside its portrait on the play screen.</summary>
public sealed class SelfPropPanel : ClientComponent
{
    /// <summary>
    /// ChangeProp uses this list to decide whether a change matters, so it has to cover the
    /// properties that Refresh draws; one left out would not update its bar by itself.
    /// </summary>
    private static readonly SurvivalProp[] Shown =
        [SurvivalProp.Blood, SurvivalProp.Food, SurvivalProp.Water, SurvivalProp.Health, SurvivalProp.Energy];

    public PropBar Blood = null!, Food = null!, Water = null!, Health = null!;
    public IntPropBar Energy = null!;

    private DesktopPlayModel model = null!;

    /// <summary>Room for the longest name of a bar, in either language.</summary>
    private const float NameWidth = 52;

    public static SelfPropPanel Create() => Widget<SelfPropPanel>(panel => Column(Gap.Tight,
        Named("Blood", (panel.Blood = PropBar.Create(Theme.Danger)).Node()),
        Named("Food", (panel.Food = PropBar.Create(Theme.Accent)).Node()),
        Named("Water", (panel.Water = PropBar.Create(Theme.Info)).Node()),
        Named("Health", (panel.Health = PropBar.Create(Theme.Good)).Node()),
        Named("Energy", (panel.Energy = IntPropBar.Create()).Node())));

    /// <summary>A bar after its name; the name shows again beside the row on hover, clear of the bars above and below.</summary>
    private static Node Named(string key, Node bar) => Row(Gap.Tight,
            Label(key).FontSize(Theme.SmallText).Tint(Theme.MutedText).OneLine().Width(NameWidth),
            bar.Grow())
        .HintBeside(key);

    /// <summary>
    /// A null or unknown uuid leaves the bars at their last values.
    /// </summary>
    public void Refresh(string? entityUuid)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid) is not { } member)
            return;

        foreach (var (bar, prop) in new[] { (Blood, SurvivalProp.Blood), (Food, SurvivalProp.Food),
                     (Water, SurvivalProp.Water), (Health, SurvivalProp.Health) })
            bar.SetBar(member.GetProp(prop), member.GetMaximumProp(prop));
        // Energy is set apart from the loop because its bar is of another type and takes a count.
        Energy.SetCount(member.GetProp(SurvivalProp.Energy), member.GetMaximumProp(SurvivalProp.Energy));
    }

    protected override void Started()
    {
        // Fetched before subscribing, because both handlers read it.
        model = this.GetModel<DesktopPlayModel>();
        this.SubscribeEvent<ToAnyChangeProp>(ChangeProp);
        this.SubscribeEvent<UpdateSelectMemberCmd>(_ => OnUpdateSelectedMember());
        // A selection made before this component started raises no new event, so it is picked up
        // here.
        if (model.SelectedMemberUuidSet.Count > 0)
            OnUpdateSelectedMember();
    }

    private void OnUpdateSelectedMember()
    {
        // When the selection becomes empty, the bars keep showing the previous member.
        if (model.GetFirstSelectedMember() is { } member)
            Refresh(member);
    }

    private void ChangeProp(ToAnyChangeProp change)
    {
        // Only the first selected member counts. A change to its Food alone redraws all five bars,
        // while the same change to a second selected member, or one that touches none of the
        // listed properties, does nothing.
        if (model.SelectedMemberUuidSet.FirstValue is { } member && change.EntityUuid == member
            && Shown.Any(change.Props.ContainsKey))
            Refresh(member);
    }
}
