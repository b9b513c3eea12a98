/*
 * Extends the member portrait with two marks driven by events: the ring follows the selection, and
 * the red overlay follows the member's water, food and health.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>A portrait of the member list: ringed while selected, red while its member is in need.</summary>
public sealed class ListMemberIconComp : TeamMemberComp
{
    private const float NeedTint = 0.25f;

    public Node bleedingOutline = null!;

    /// <summary>
    /// Of several selected members, only the last value of the set is ringed; a cell without a
    /// member never is.
    /// </summary>
    public void RefreshOutline() => outLine.IsShown =
        entityUuid is not null && entityUuid == this.GetModel<DesktopPlayModel>().SelectedMemberUuidSet.Values.LastOrDefault();

    protected override Node CreateMark() => bleedingOutline =
        Stack().Tint(Theme.Danger.WithAlpha(NeedTint)).Bordered(Theme.Danger).Fill().IgnorePointer().Hidden();

    protected override void OnStart()
    {
        this.SubscribeEvent<UpdateSelectMemberCmd>(_ => RefreshOutline());
        this.SubscribeEvent<ToAnyChangeProp>(RefreshNeed);
        RefreshOutline();
    }

    private void RefreshNeed(ToAnyChangeProp change)
    {
        // Changes to other members are ignored, and an unknown member leaves the overlay as it
        // was.
        if (change.EntityUuid == entityUuid
            && LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(entityUuid) is { } member)
            bleedingOutline.IsShown = member.IsWaterFoodHealthLacked();
    }
}
