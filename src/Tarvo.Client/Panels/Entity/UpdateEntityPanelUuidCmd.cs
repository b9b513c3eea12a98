namespace ZoClient.UI.Panels;

/// <summary>Points the entity panel at another creature.</summary>
public readonly record struct UpdateEntityPanelUuidCmd(string? NewUuid) : IClientCommand
{
    public void Execute()
    {
        this.GetModel<EntityPanelModel>().EntityUuid = NewUuid;
        this.SendEvent(this);
    }
}
