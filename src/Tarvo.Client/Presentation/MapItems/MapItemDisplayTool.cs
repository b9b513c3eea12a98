namespace ZoClient.Display;

/// <summary>Turns the records of the map into scene objects, and takes those back.</summary>
public sealed class MapItemDisplayTool(
    IObjPool gpuPrefabMgr, IObjPool cpuPrefabMgr, ReadOnlyRoomDataMgr readOnlyRoomDataMgr)
{
    private const float DegreesPerDir = 60;

    private readonly Dictionary<int, SceneObject> TransformCache = [];

    private static TemplateMgr Definitions => TemplateMgr.Instance;

    /// <summary>Whether the item keeps others off its unit.</summary>
    public static bool IsFill(MapItemData item) =>
        item.itemType == MapItemType.Entity || (item.itemType == MapItemType.Place && PlaceItem.IsCollider(item.template));

    public static void SetSrcUnit(MapItemData item, Int3 unit) => item.srcUnit = unit;

    /// <summary>
    /// Entities never come from a pool. Null when the entity's model is unknown, and when its template has no public
    /// part: its animations live there, and its display could neither start nor ever play one.
    /// </summary>
    public static SceneObject? CreateEntity(Entity entity, Vector3? position = null)
    {
        if (entity.GetPublicProps() is not { } looks)
        {
            ZoEngineLogger.LogErrorEnqueue($"Entity Template {entity.templateUuid} Has No Public Props");
            return null;
        }

        if (Templates.Load(entity.entityPrefab)?.Get<EntityDisplay>() is not { } preset)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Load Prefab By Path {entity.entityPrefab}");
            return null;
        }

        // A display takes its address as it is made, so the template has to carry it.
        var idle = entity.GetAnim(nameof(AnimState.idle));
        preset.entityUuid = entity.uuid;
        preset.data = new EntityDisplayData
        {
            anim = idle.name,
            animSpeed = idle.speed,
            animRepeat = 1,
            targetPos = entity.position,
        };
        var body = preset.Owner.Instantiate(position ?? entity.position, Quaternion.Identity);
        body.Get<BodyBuilder>()?.DefaultParts = looks.DefaultBodyParts;
        return body;
    }

    /// <summary>Null for a kind that has no object of its own, and when the record or its model is missing.</summary>
    public SceneObject? CreateItem(MapItemData item)
    {
        var shown = item.itemType switch
        {
            MapItemType.Entity => CreateEntity(item),
            MapItemType.Place => CreatePlaceItem(item),
            _ => null,
        };
        if (shown is null)
            return null;

        SetSrcUnit(item, ZoTools.PosInUnit(item.position));
        TransformCache.TryAdd(shown.Id, shown);
        shown.GetOrAdd<ObjPoolEventComp>().OnCreate?.Invoke();
        item.transformId = shown.Id;
        return shown;
    }

    public SceneObject? CreatePlaceItem(MapItemData item)
    {
        if (RecordOf(item, Definitions.placeItemTemplates, readOnlyRoomDataMgr.PlaceItemMgrForRead) is not { } record)
            return null;

        var shown = record is { BuildingType.Length: > 0, MachineType: ZoMachineType.scaffolding }
            ? BuildingPanel.PutBuildingPreview(record.templateUuid, record.Unit, record.Dir, false)
            : PoolOf(record).InstantiatePrefab(record.templateUuid ?? item.template, item.position, null, item.scale);
        if (shown is null)
            return null;

        shown.LocalRotation = Rotations.Yaw(record.Dir * DegreesPerDir);
        var data = shown.GetOrAdd<MapItemDataComp>();
        (data.LastPlaceItem, data.MapItemDataRef) = (record, item);
        return shown;
    }

    public SceneObject? CreateEntity(MapItemData item)
    {
        if (RecordOf(item, Definitions.EntityTemplates, readOnlyRoomDataMgr.EntityMgrForRead) is not { } record
            || CreateEntity(record, item.position) is not { } body)
            return null;

        var data = body.GetOrAdd<MapItemDataComp>();
        (data.LastEntity, data.MapItemDataRef) = (record, item);
        return body;
    }

    public SceneObject? GetTransform(MapItemData item) => TransformCache.GetValueOrDefault(item.transformId);

    public void DestroyItem(MapItemData item)
    {
        if (GetTransform(item) is { } shown)
            DestroyItem(shown, item.itemType, item.template);
    }

    public void DestroyItem(SceneObject transform, MapItemType kind, string? template = null)
    {
        if (TransformCache.Remove(transform.Id))
            transform.Get<ObjPoolEventComp>()?.OnRemove?.Invoke();

        // At once: the entity may be shown again in this frame, and its new display needs the same address.
        if (kind == MapItemType.Entity)
            transform.DestroyNow();
        else if (kind == MapItemType.Place && template is null)
            ZoEngineLogger.LogErrorEnqueue("When You Destroy PlaceItem, You Should Pass Template Parameter");
        else if (kind == MapItemType.Place)
            DestroyPlaceItem(transform, template);
    }

    public void DestroyPlaceItem(SceneObject transform, string? template)
    {
        // The record is live and may have stopped being a building site since it was shown.
        if (transform.Get<ScaffoldingPreview>() is { IsEnabled: true })
        {
            BuildingPanel.RecoverFromBuildingPreview(transform);
            return;
        }

        var record = transform.Get<MapItemDataComp>()?.LastPlaceItem ?? Definitions.placeItemTemplates.GetItem(template);
        if (record is null || !PoolOf(record).DestroyPrefab(transform))
            transform.Destroy();
    }

    private static T? RecordOf<T>(MapItemData item, DataMgr<T> templates, ReadOnlyDataMgr<T> live)
        where T : class, UUIDJson, new()
    {
        if (item.IsTemplate() ? templates.TryGetItem(item.template, out var record) : live.TryGetItem(item.dataUuid, out record))
            return record;

        EngineLog.Error("No mapItem self");
        return null;
    }

    private IObjPool PoolOf(PlaceItem record) => record.poolType == ObjPoolType.CPU ? cpuPrefabMgr : gpuPrefabMgr;
}
