/*
 * Stores the rocket's shown object in the ending's model before opening the ending's panel.
 */
namespace ZoClient.Interaction;

/// <summary>Starts the ending at the rocket that is the first target.</summary>
public sealed class LaunchRocketCmdFactory() : PanelCmdFactory(ZoCommandType.LAUNCH_ROCKET)
{
    public override void Execute(CmdCtx ctx)
    {
        // A target without item data, of another template or with no shown object only logs an
        // error.
        if (ctx.FirstTarget?.ItemDataRef is not { template: PlaceItem.Rocket } item
            || Shown.Object(item.GetMasterUuid()) is not { } rocket)
        {
            ZoEngineLogger.LogErrorEnqueue("CmdFactory Get A Null TargetDesc");
            return;
        }

        this.GetModel<EndAnimPanelModel>().rocketTsf = rocket;
        Open<EndAnimPanel>();
    }
}
