namespace ZoClient.Display;

/// <summary>Assembles a figure from one template for each part of its body, all riding on one skeleton.</summary>
public sealed class BodyBuilder : Component
{
    public SceneObject? TargetSkeleton;
    public SceneObject? BodyRoot;

    /// <summary>The paths, by part name, of the parts that a caller does not name.</summary>
    public IReadOnlyDictionary<string, string>? DefaultParts;

    [NotCopied] private readonly Dictionary<ZoBodyPart, SceneObject> m_PartDict = [];
    [NotCopied] private readonly Dictionary<string, string> m_PartPathDict = [];

    public IReadOnlyDictionary<ZoBodyPart, SceneObject> PartDict => m_PartDict;

    /// <summary>The material that each renderer of a part was built with, by the renderer's id.</summary>
    [field: NotCopied]
    public Dictionary<ZoBodyPart, HashQueue<Material>> OriginMtlQueue { get; } = [];

    /// <summary>Shows the named parts and keeps the others; only what changes is rebuilt.</summary>
    public void Refresh(IReadOnlyDictionary<string, string> partDict)
    {
        var merged = MergeDict(partDict);
        foreach (var part in Enum.GetValues<ZoBodyPart>())
        {
            if (merged.GetValueOrDefault(part.ToStr()) is { } path && path != m_PartPathDict.GetValueOrDefault(part.ToStr()))
                RefreshPart(part, path);
        }
    }

    public void Refresh(IReadOnlyDictionary<ZoBodyPart, string> partDict) =>
        Refresh(partDict.ToDictionary(entry => entry.Key.ToStr(), entry => entry.Value));

    public void SetPart(string partName, string path) => Refresh(new Dictionary<string, string> { [partName] = path });

    /// <summary>Completes the parts by those now shown, and else by the defaults.</summary>
    public Dictionary<string, string> MergeDict(IReadOnlyDictionary<string, string> partDict)
    {
        var merged = partDict.ToDictionary();
        foreach (var (name, fallback) in DefaultParts ?? Enumerable.Empty<KeyValuePair<string, string>>())
            merged[name] = merged.GetValueOrDefault(name) ?? m_PartPathDict.GetValueOrDefault(name) ?? fallback;
        return merged;
    }

    public void RefreshPart(ZoBodyPart part, string? partPath)
    {
        if (partPath is null)
        {
            ZoEngineLogger.LogErrorEnqueue("You Are Trying To Add Null Part Path");
            return;
        }

        TakeOff(part);
        if (Templates.Load(partPath) is { } template)
            PutOn(part, template.Instantiate(BodyRoot ?? Owner), partPath);
        else
            ZoEngineLogger.LogErrorEnqueue($"Cannot Load Prefab By Path {partPath}");
    }

    protected override void Started()
    {
        if (TargetSkeleton is not null && BodyRoot is not null)
            Refresh(new Dictionary<string, string>());
    }

    private void TakeOff(ZoBodyPart part)
    {
        m_PartPathDict.Remove(part.ToStr());
        OriginMtlQueue.Remove(part);
        if (m_PartDict.Remove(part, out var worn))
            worn.DestroyNow();
    }

    private void PutOn(ZoBodyPart part, SceneObject worn, string path)
    {
        worn.SetLayerRecursively(Owner.Layer);
        worn.ResetPlacement();
        worn.IsActive = true;
        (m_PartDict[part], m_PartPathDict[part.ToStr()]) = (worn, path);

        var materials = OriginMtlQueue[part] = new HashQueue<Material>(poolSize: 0);
        foreach (var renderer in worn.GetAllInChildren<Renderer>())
        {
            (renderer as BoneRenderer)?.BindTo(TargetSkeleton ?? Owner);
            materials.AddFirst(renderer.Id, renderer.Material);
        }
    }
}
