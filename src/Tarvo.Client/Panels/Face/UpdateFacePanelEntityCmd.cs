namespace ZoClient.UI.Panels;

/// <summary>Names the colonist that the face editor works on.</summary>
public readonly record struct UpdateFacePanelEntityCmd(string? OldEntity, string? NewEntity) : IClientCommand
{
    public void Execute()
    {
        if (OldEntity == NewEntity && this.GetModel<FacePanelModel>().EntityUuid == NewEntity)
            return;

        this.GetModel<FacePanelModel>().EntityUuid = NewEntity;
        this.SendEvent(this);
    }
}
