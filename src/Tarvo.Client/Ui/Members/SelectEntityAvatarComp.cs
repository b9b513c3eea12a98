namespace ZoClient.UI;

/// <summary>A portrait of the member picker; a click picks its member.</summary>
public sealed class SelectEntityAvatarComp : TeamMemberComp
{
    public void RefreshByUuid(string uuid)
    {
        if (uuid == entityUuid)
            return;

        entityUuid = uuid;
        Refresh();
    }

    protected override void Created()
    {
        base.Created();
        OnClick = Pick;
    }

    private void Pick()
    {
        if (entityUuid is not null)
            this.GetModel<SelectEntityPanelModel>().OnSelect?.Invoke(entityUuid);
    }
}
