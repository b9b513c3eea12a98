namespace ZoClient.Display;

/// <summary>Dresses a figure in the body parts of its entity. The parts are coloured, so it needs no picture.</summary>
public sealed class LowPolyEntitySkinGetSetter : AbsBaseMapGetSetter
{
    private string? m_EntityUuid;

    public override void Reset(GeneralProps props) => m_EntityUuid = props.strings?.FirstOrDefault() ?? m_EntityUuid;

    public override void SetBaseMap(Picture? texture)
    {
        if (m_EntityUuid is null)
            ZoEngineLogger.LogErrorEnqueue("There Is Null EntityUuid In LowPoly Entity Skin GetSetter");
        else if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.TryGetItem(m_EntityUuid, out var entity) == true
            && entity is { IsDead: false, IsOnline: true })
            Owner.Get<BodyBuilder>()?.Refresh(entity.GetBodyParts());
    }
}
