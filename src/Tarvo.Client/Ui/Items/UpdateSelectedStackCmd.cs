/*
 * Captures the machine panel's selected stack on construction, beside the new one, so that
 * listeners to the event raised by Execute can compare both after the model has been overwritten.
 */
namespace ZoClient.UI.SharedComp;

/// <summary>Picks a stack in the machine panel.</summary>
public sealed class UpdateSelectedStackCmd : IClientCommand
{
    public UpdateSelectedStackCmd(ItemStackDesc newDesc = default) =>
        (OldStackDesc, NewStackDesc) = (this.GetModel<MachinePanelModel>().SelectedItemDesc, newDesc);

    public ItemStackDesc OldStackDesc { get; }

    public ItemStackDesc NewStackDesc { get; }

    public void Execute()
    {
        var model = this.GetModel<MachinePanelModel>();
        model.SelectedItemDesc = NewStackDesc;
        model.IsStackSelected = true;
        this.SendEvent(this);
    }
}
