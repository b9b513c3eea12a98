/*
 * Previews crops on empty units during a drag and turns the previews into planting requests on
 * confirmation. Each preview is a pooled seedling, kept in PanelModel.PrePlants under its unit's
 * integer key. Confirming copies the previews, clears the seedlings away just as cancelling does,
 * and then sends the requests.
 */
namespace ZoClient.Interaction;

public sealed partial class PlantMultiAction
{
    private static IObjPool? GetPool(string? path, out PlaceItem? template)
    {
        template = TemplateMgr.Instance.placeItemTemplates.GetItem(path);
        if (template is null)
            return null;

        return template.poolType == ObjPoolType.CPU ? ChunkDisplayActor.CPUPrefabMgr : ChunkDisplayActor.GPUPrefabMgr;
    }

    private static bool CheckIsEmpty(Int2 unit) => !OccupantsOf(unit).Any();

    /// <summary>
    /// Takes the first output of the first formula. The empty-list case must come before the last
    /// one, which would otherwise report a missing output instead of a missing formula.
    /// </summary>
    private static ItemStack? HarvestOf(PlaceItem crop) => crop.FindMachine(ZoMachineType.collectable) switch
    {
        null => Missing("Plant PlaceItem Must Has Collectable Machine"),
        { Formulas: [] } => Missing("Collectable Machine Must Have One Formula At Least"),
        { Formulas: [{ ExpectedOutputTags: [var harvest, ..] }, ..] } => harvest,
        _ => Missing("Collectable Machine Must Have One Output At Least"),
    };

    private static ItemStack? Missing(string error)
    {
        ZoEngineLogger.LogErrorEnqueue(error);
        return null;
    }

    private static void ShowFirstStage(SceneObject seedling, bool isShown) =>
        seedling.Get<PlantDisplay>()?.LevelTransforms.FirstOrDefault()?.IsActive = isShown;

    private void OnAddPlantAddUnits(IEnumerable<Int2> addUnits)
    {
        if (GetPool(PanelModel.SelectPlant, out var crop) is not { } pool || crop is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Get Template From Select Plant Uuid");
            return;
        }

        if (HarvestOf(crop) is not { } harvest)
            return;

        var picture = ZoItem.Find(harvest.ItemName)?.PreviewPath;
        // The filter runs unit by unit as the loop advances, so it also catches a unit that is
        // listed twice in one call. A unit that has a preview keeps its crop, even if another is
        // selected by now.
        foreach (var unit in addUnits.Where(unit => CheckIsEmpty(unit) && !PanelModel.PrePlants.ContainsKey(unit.ToInt)))
        {
            // When the pool gives no object, the rest of the units are skipped; the previews made
            // so far stay.
            if (pool.InstantiatePrefab(crop.templateUuid, ZoTools.UnitCenter(unit)) is not { } seedling)
                return;

            ShowFirstStage(seedling, true);
            if (picture is not null)
                seedling.Get<PlaceItemOperateIconMgr>()?.ShowIcon(null, picture);
            PanelModel.PrePlants[unit.ToInt] = new CropPreview(seedling, crop.uuid, unit);
        }
    }

    private void OnAddPlantSure()
    {
        // Copied first, because the cancel call below empties PrePlants.
        var previews = PanelModel.PrePlants.Values.ToList();
        OnAddPlantCancel();
        // A request carries a single template, but the crop may change between drags. Five units
        // of one crop and three of another make two groups, each sent in one or more parts, and
        // the tip counts eight.
        foreach (var field in previews.GroupBy(preview => preview.Crop, preview => preview.Unit))
        {
            foreach (var part in RequestParts.Of(field.ToList()))
            {
                var request = new ToServerAddPlaceItem
                {
                    Template = field.Key,
                    UnitsPos = part,
                    Teams = RoomClient.TeamName is { } team ? [team] : null,
                    IsRandomDir = true,
                };
                RoomClient.SendToServer(request, ZoMessageType.TO_SERVER_ADD_PLACE_ITEM);
            }
        }

        ShowCount("已经添加{0}农作物", previews.Count);
    }

    private void OnAddPlantCancel()
    {
        foreach (var (seedling, crop, _) in PanelModel.PrePlants.Values.Where(preview => preview.Seedling.IsAlive()))
        {
            // A preview gets no pool events, so nothing else would tidy it for its next use.
            ShowFirstStage(seedling, false);
            seedling.Get<PlaceItemOperateIconMgr>()?.HideIcon();
            // Looks up the pool by the preview's own crop, since the selection may have changed.
            // If there is no pool, or it does not take the seedling back, the seedling is
            // destroyed instead.
            if (GetPool(crop, out _)?.DestroyPrefab(seedling) != true)
                seedling.Destroy();
        }

        PanelModel.PrePlants.Clear();
    }
}
