/*
 * Execute clears the old records, each with its own event, then stores Desc under its hash, stamps
 * its time and raises itself as the event.
 */
namespace ZoClient.UI.Panels;

/// <summary>Makes a record the only selection.</summary>
public readonly record struct AddSelectTargetCmd(SelectionDesc Desc) : IClientCommand
{
    public void Execute()
    {
        this.SendCommand(new ClearAllSelectionCmd());
        if (!this.GetModel<DesktopPlayModel>().SelectedItems.TryAdd(Desc.GetHashCode(), Desc))
            return;

        Desc.Time = ZoTools.UtcMilliseconds();
        this.SendEvent(this);
    }
}
