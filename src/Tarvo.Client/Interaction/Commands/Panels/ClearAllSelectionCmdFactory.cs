/*
 * Hands deselection to a ClearAllSelectionCmd and reads nothing from the order's context.
 */
namespace ZoClient.Interaction;

/// <summary>Deselects everything.</summary>
public sealed class ClearAllSelectionCmdFactory() : PanelCmdFactory(ZoCommandType.CLEAR_ALL_SELECTION)
{
    public override void Execute(CmdCtx ctx) => this.SendCommand(new ClearAllSelectionCmd());
}
