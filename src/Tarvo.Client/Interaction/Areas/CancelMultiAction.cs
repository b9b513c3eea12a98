namespace ZoClient.Interaction;

/// <summary>Takes items out of the team's plan.</summary>
public sealed class CancelMultiAction() : MultiSelectAction(MultiSelectOperate.cancel)
{
    public override void OnAddUnits(IEnumerable<Int2> addUnits)
    {
        foreach (var icon in IconsOn(addUnits, forceMatch: true))
        {
            if (icon.DataComp.LatestPlaceItemRef?.IsInPlan(RoomClient.TeamName) == true)
                Mark(icon, RemovalIcon);
        }
    }

    public override void OnDelUnits(IEnumerable<Int2> delUnits) => Unmark(IconsOn(delUnits, forceMatch: true));

    /// <summary>The marks stay, and the next confirmation sends them again.</summary>
    public override void OnSure() =>
        CmdFactoryMgr.Instance.Execute(ZoCommandType.DEL_POI, CmdCtx.ForTargets(PanelModel.SelectionDescs));
}
