namespace ZoClient.Display;

/// <summary>Finds the live records of the local copy, and the objects that show them, by uuid.</summary>
public static class Shown
{
    public static Entity? Entity(string? uuid) =>
        LocalDataActor.DataMgrForRead?.EntityMgrForRead.GetItem(uuid, deepcopy: false);

    public static PlaceItem? PlaceItem(string? uuid) =>
        LocalDataActor.DataMgrForRead?.PlaceItemMgrForRead.GetItem(uuid, deepcopy: false);

    /// <summary>Null while the entity or place item is out of view.</summary>
    public static SceneObject? Object(string? uuid) =>
        uuid is null ? null : ChunkDisplayActor.UuidMapTransform?.GetValueOrDefault(uuid).OrNull();
}
