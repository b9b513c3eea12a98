/*
 * Edits the set of selected members, keyed by uuid hash, and raises the event only when Change
 * reports a difference. The entity panel is then pointed at the last member even if nothing
 * changed, unless the set is empty.
 */
namespace ZoClient.UI.Panels;

/// <summary>Changes which team members are selected, and points the entity panel at the newest of them.</summary>
public readonly record struct UpdateSelectMemberCmd(string NewMember, ListChangeEvent ChangeEvent) : IClientCommand
{
    public void Execute()
    {
        var members = this.GetModel<DesktopPlayModel>().SelectedMemberUuidSet;
        if (Change(members))
            this.SendEvent(this);
        if (members.LastValue is { } newest)
            this.SendCommand(new UpdateEntityPanelUuidCmd(newest));
    }

    private bool Change(HashQueue<string> members)
    {
        var key = NewMember.GetHashCode();
        if (ChangeEvent == ListChangeEvent.Delete)
            return members.Remove(key) is not null;
        // Replace empties the set and goes on to the add below, so selecting the same member again
        // still counts as a change.
        if (ChangeEvent == ListChangeEvent.Replace)
            members.Clear();
        else if (ChangeEvent != ListChangeEvent.Add || members.ContainsKey(key))
            return false;

        members.AddLast(key, NewMember);
        return true;
    }
}
