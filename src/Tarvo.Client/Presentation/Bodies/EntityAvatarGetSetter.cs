namespace ZoClient.Display;

/// <summary>Makes portraits by photographing a copy of the entity far from the map; equal faces share one.</summary>
public sealed class EntityAvatarGetSetter : AbsAvatarGetSetter
{
    private const int PortraitSize = 1024;
    private const float StudioSpacing = 10;

    /// <summary>Takes the copy away should whoever asked for the portrait stop waiting for it.</summary>
    private const float LongestSitting = 10;

    private static readonly Vector3 Studio = new(1000, 1000, 1000);
    private static readonly Vector3 BelowTheEyes = new(0, -0.1f, 0);

    private static readonly ZoBodyPart[] AvatarParts =
    [
        ZoBodyPart.Hair, ZoBodyPart.Head, ZoBodyPart.Eyebrow, ZoBodyPart.Eye, ZoBodyPart.Ear, ZoBodyPart.Nose,
        ZoBodyPart.FaceHair, ZoBodyPart.Mouth, ZoBodyPart.Chest,
    ];

    private static readonly Dictionary<int, Picture> AvatarCache = [];
    private static float Offset;

    public string? eUuid;

    /// <summary>To be read one element a frame: null while the portrait is being made, then the portrait.</summary>
    public static IEnumerable<Picture?> GetAvatar(string? targetUuid)
    {
        if (LocalDataActor.DataMgrForRead?.EntityMgrForRead.TryGetItem(targetUuid, out var entity) == true)
            return GetAvatarOf(entity);

        ZoEngineLogger.LogErrorEnqueue($"Cannot Get Entity By {targetUuid} When Get Avatar");
        return [ZoUtils.GetEmptyTex()];
    }

    /// <summary>The same for a record that need not be in the local copy, such as a dead member's.</summary>
    public static IEnumerable<Picture?> GetAvatarOf(Entity entity)
    {
        var hash = MixAvatarHash(entity);
        var sitting = AvatarCache.TryGetValue(hash, out var known) ? [known] : CaptureObject(BuildCopy(entity));
        foreach (var picture in sitting)
        {
            if (picture is not null && picture != ZoUtils.GetEmptyTex())
                AvatarCache[hash] = picture;
            yield return picture;
        }
    }

    public static int MixAvatarHash(Entity entity)
    {
        if (entity.GetPublicProps() is null)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get PublicProps From {entity.templateUuid}");
            return 0;
        }

        var (worn, hash) = (entity.GetBodyParts(), new HashCode());
        foreach (var part in AvatarParts)
            hash.Add(worn.GetValueOrDefault(part.ToStr()));
        return hash.ToHashCode();
    }

    /// <summary>Photographs the face and destroys the figure. One without eyes gives the empty picture.</summary>
    public static IEnumerable<Picture?> CaptureObject(BodyBuilder? builder)
    {
        yield return null;

        var portrait = builder.OrNull()?.PartDict.GetValueOrDefault(ZoBodyPart.Eye) is { } eyes
            ? ModelSnapshot.Instance.CaptureModel(eyes, PortraitSize, PortraitSize, BelowTheEyes)
            : null;
        builder?.Owner.DestroyNow();
        yield return portrait ?? ZoUtils.GetEmptyTex();
    }

    /// <summary>The portrait if it has been made, else the empty picture.</summary>
    public override Picture GetAvatar() =>
        LocalDataActor.DataMgrForRead?.EntityMgrForRead.TryGetItem(eUuid, out var entity) == true
            ? AvatarCache.GetValueOrDefault(MixAvatarHash(entity), ZoUtils.GetEmptyTex())
            : ZoUtils.GetEmptyTex();

    public override void Reset(GeneralProps props) => eUuid = props.strings?.FirstOrDefault();

    protected override void Enabled()
    {
        eUuid ??= Owner.Get<EntityDisplay>()?.entityUuid;
        if (eUuid is null)
            ZoEngineLogger.LogErrorEnqueue("You Must Set eUuid For EntityBaseMapGetSetter");
    }

    private static BodyBuilder? BuildCopy(Entity entity)
    {
        if (Templates.Load(entity.entityPrefab) is not { } template || template.Get<BodyBuilder>() is null)
            return null;

        // A running display would take the address of the entity's real one.
        var display = template.Get<EntityDisplay>();
        display?.IsEnabled = false;
        var copy = template.Instantiate(Studio + Vector3.UnitZ * Offset, Quaternion.Identity);
        display?.IsEnabled = true;
        Offset += StudioSpacing;
        copy.DestroyAfter(LongestSitting);

        var builder = copy.Require<BodyBuilder>();
        builder.DefaultParts = entity.GetPublicProps()?.DefaultBodyParts ?? entity.BodyParts;
        builder.Refresh(entity.BodyParts);
        return builder;
    }
}
