namespace ZoClient.UI.Panels;

/// <summary>
/// Restyles a colonist's face and hair. The colonist is shown up close by a copy of its figure, which follows each
/// change that the server echoes; the live figure stays where it stands in the world.
/// </summary>
public sealed partial class FacePanel : BasePanel
{
    /// <summary>The parts of the face and the head, in the order of the rows.</summary>
    public static readonly ZoBodyPart[] FaceParts =
        [ZoBodyPart.Hair, ZoBodyPart.FaceHair, ZoBodyPart.Eyebrow, ZoBodyPart.Eye, ZoBodyPart.Nose, ZoBodyPart.Mouth, ZoBodyPart.Ear];

    private FacePanelModel m_PanelModel = null!;
    private BodyBuilder? m_Copy;

    protected override void Init()
    {
        m_PanelModel = this.GetModel<FacePanelModel>();
        var entity = LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(m_PanelModel.EntityUuid);
        nameLabel.Text = entity?.Name ?? "";
        var choices = entity?.GetPublicProps()?.RandomBodyParts;
        foreach (var part in FaceParts.Where(part => choices?.GetValueOrDefault(part.ToStr()) is { Count: > 1 }))
            partBtn.Instantiate(partRoot.Owner).Get<FacePartBtn>()!.SetBodyPart(part);

        if (entity is not null)
            ShowFigure(entity);
        this.SubscribeEvent<ToAnyChangeBody>(change =>
        {
            if (change.EntityUuid == m_PanelModel.EntityUuid)
                m_Copy?.Refresh(change.BodyParts);
        });
    }

    private void ShowFigure(Entity entity)
    {
        if (Templates.Load(entity.entityPrefab) is not { } template || template.Get<BodyBuilder>() is null)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Load Prefab By Path {entity.entityPrefab}");
            return;
        }

        // A running display would take the address of the entity's real one.
        var display = template.Get<EntityDisplay>();
        display?.IsEnabled = false;
        var copy = template.Instantiate();
        display?.IsEnabled = true;
        m_Copy = copy.Require<BodyBuilder>();
        m_Copy.DefaultParts = entity.GetPublicProps()?.DefaultBodyParts ?? entity.BodyParts;
        m_Copy.Refresh(entity.BodyParts);
        figure.Show(copy);
    }
}
