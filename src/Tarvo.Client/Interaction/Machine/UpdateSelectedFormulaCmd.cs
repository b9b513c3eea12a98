/*
 * Stores the picked formula row in the shared panel model, then publishes itself as the event that
 * carries the old and new rows.
 */
namespace ZoClient.UI.Panels;

/// <summary>Picks a formula row in the machine panel.</summary>
public sealed class UpdateSelectedFormulaCmd : IClientCommand
{
    /// <summary>
    /// The old row is read here because Execute overwrites it in the model.
    /// </summary>
    public UpdateSelectedFormulaCmd(int formulaIndex) =>
        (FormulaIndex, OldIndex) = (formulaIndex, this.GetModel<MachinePanelModel>().SelectedFormulaIndex);

    public int FormulaIndex { get; }

    public int? OldIndex { get; }

    public void Execute()
    {
        var model = this.GetModel<MachinePanelModel>();
        model.IsStackSelected = false;
        model.SelectedFormulaIndex = FormulaIndex;
        this.SendEvent(this);
    }
}
