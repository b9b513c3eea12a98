/*
 * Carries a change of the entity panel's current member: the constructor notes the old and new
 * uuid, and Execute stores the new one and sends the command itself as the event that the property
 * buttons listen for.
 */
namespace ZoClient.UI.Panels;

/// <summary>Points the entity panel at another team member.</summary>
public readonly record struct UpdateEntityPanelUuidCmd : IClientCommand
{
    /// <summary>
    /// The old uuid is read when the command is made, since Execute overwrites it in the model.
    /// </summary>
    public UpdateEntityPanelUuidCmd(string? newUuid) =>
        (OldUuid, NewUuid) = (this.GetModel<EntityPanelModel>().CurrentMember, newUuid);

    public string? OldUuid { get; }

    public string? NewUuid { get; }

    public void Execute()
    {
        // The model must change before the event goes out, because listeners refresh from the
        // model and would otherwise redraw the previous member.
        this.GetModel<EntityPanelModel>().CurrentMember = NewUuid;
        this.SendEvent(this);
    }
}
