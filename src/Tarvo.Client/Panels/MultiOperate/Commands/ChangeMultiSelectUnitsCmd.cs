namespace ZoClient.UI.Panels;

/// <summary>The drag now covers other units: all of them, those that came in and those that fell out.</summary>
public readonly record struct ChangeMultiSelectUnitsCmd(
    IEnumerable<Int2> NewSet, IReadOnlyList<Int2> AddUnits, IReadOnlyList<Int2> DelUnits) : IClientCommand
{
    public void Execute()
    {
        this.GetModel<MultiOperatePanelModel>().SelectUnits = [.. NewSet];
        this.SendEvent(this);
    }
}
