namespace ZoClient.Interaction;

/// <summary>Offers to revive whoever lies in the grave that is the first target.</summary>
public sealed class OpenReanimatePanelCmdFactory() : PanelCmdFactory(ZoCommandType.OPEN_REANIMATE_PANEL)
{
    public override void Execute(CmdCtx ctx)
    {
        if (Shown.PlaceItem(ctx.FirstTargetUuid(SelectedItemType.PLACE_ITEM)) is not { } grave
            || !grave.ExtraProps.TryGetValue(PlaceItem.GraveEntityProp, out var buried))
            return;

        var revival = this.GetModel<ReanimatePanelModel>();
        revival.GraveEntity = buried;
        revival.GraveUuid = grave.uuid;
        Open<ReanimatePanel>();
    }
}
