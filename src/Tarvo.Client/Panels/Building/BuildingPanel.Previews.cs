using System.Collections;

namespace ZoClient.UI.Panels;

// The ghost of a building, for the panel's previews and for sites that are not yet built.
public sealed partial class BuildingPanel
{
    /// <summary>Shows a building, from the pools of the map's items, as a preview in the construction look.</summary>
    /// <param name="isWrong">The building does not fit there, which the preview shows in the refusing look.</param>
    public static SceneObject? PutBuildingPreview(string? building, Int2 unit, int dir, bool isWrong)
    {
        if (TemplateMgr.Instance.placeItemTemplates.GetItem(building) is not { } template)
            return null;

        var pool = template.poolType == ObjPoolType.CPU ? ChunkDisplayActor.CPUPrefabMgr : ChunkDisplayActor.GPUPrefabMgr;
        if (pool?.InstantiatePrefab(template.uuid, ZoTools.UnitCenter(unit)) is not { } preview)
            return null;

        var renderers = preview.Get<DisplayRendererList>();
        renderers?.displayRenders.ForEach(renderer => renderer.IsEnabled = false);
        preview.Add<ScaffoldingPreview>(ghost => (ghost.Building, ghost.IsWrong) = (building, isWrong));
        preview.LocalRotation = Rotations.Yaw(dir * DegreesPerDir);

        // A frame later, once the construction look is on, so that the finished building never flashes up.
        if (renderers is not null)
            renderers.StartRoutine(ShowNextFrame(renderers));
        return preview;
    }

    /// <summary>Gives a preview back to its pool, as it was before it showed a preview.</summary>
    public static void RecoverFromBuildingPreview(SceneObject preview)
    {
        if (!preview.IsAlive())
            return;

        foreach (var ghost in preview.GetAll<ScaffoldingPreview>())
            ghost.DestroyNow();
        preview.Get<PlaceItemDisplay>()?.RecoverMtls();
        if (ChunkDisplayActor.GPUPrefabMgr?.DestroyPrefab(preview) != true)
            ChunkDisplayActor.CPUPrefabMgr?.DestroyPrefab(preview);
    }

    private static IEnumerator ShowNextFrame(DisplayRendererList renderers)
    {
        yield return null;
        renderers.displayRenders.ForEach(renderer => renderer.IsEnabled = true);
    }
}
