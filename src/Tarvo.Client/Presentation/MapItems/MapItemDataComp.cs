namespace ZoClient.Display;

/// <summary>Names the record that a scene object shows.</summary>
[Requires(typeof(ObjPoolEventComp))]
public sealed class MapItemDataComp : Component
{
    public const string TempRootName = "TempRoot";

    public MapItemData? MapItemDataRef;
    public Entity? LastEntity;
    public PlaceItem? LastPlaceItem;

    /// <summary>The live record, or the last one seen once it has left the local copy.</summary>
    public Entity? LatestEntityRef =>
        Latest(MapItemType.Entity, LocalDataActor.DataMgrForRead?.EntityMgrForRead, ref LastEntity);

    /// <inheritdoc cref="LatestEntityRef"/>
    public PlaceItem? LatestPlaceItemRef =>
        Latest(MapItemType.Place, LocalDataActor.DataMgrForRead?.PlaceItemMgrForRead, ref LastPlaceItem);

    public bool IsGPUPool => LatestPlaceItemRef?.poolType == ObjPoolType.GPU;

    /// <summary>The parent of rings and the like, which are dropped when the object is given back.</summary>
    public SceneObject GetTempRoot() => ZoUtils.GetOrCreateSceneObj(TempRootName, Owner);

    protected override void Created() =>
        Owner.Require<ObjPoolEventComp>().OnRemove += () => ZoUtils.DestroyAllChild(Owner.Child(TempRootName));

    private T? Latest<T>(MapItemType kind, ReadOnlyDataMgr<T>? store, ref T? last) where T : class, UUIDJson, new()
    {
        if (MapItemDataRef?.itemType != kind)
            return null;
        if (store is not null && store.TryGetItem(MapItemDataRef.dataUuid, out var live))
            last = live;
        return last;
    }
}
