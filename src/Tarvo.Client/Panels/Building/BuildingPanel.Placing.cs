namespace ZoClient.UI.Panels;

// Laying out previews while placing mode is on, and sending them as building sites when it ends.
public sealed partial class BuildingPanel
{
    private const int MaxDirSteps = 100;
    private const float DegreesPerDir = 60;
    private const string BlockedText = "有障碍物,无法放置";

    /// <summary>The direction maps of every (building, direction) seen in the process; footprints never change.</summary>
    private static readonly Dictionary<string, Dictionary<int, int>> s_DirMapCache = [];

    /// <summary>The placing previews by anchor unit, each with the direction in which it was laid.</summary>
    private Dictionary<int, PlacedPreview> m_PlacingDict = [];

    /// <summary>Previews whose requests were sent; they stay until the panel closes.</summary>
    private Dictionary<int, PlacedPreview> m_ScaffoldingDict = [];

    private readonly HashSet<int> m_PlacingHistory = [];
    private readonly Dictionary<int, BaseUnitSelectComp> m_OutlineUnits = [];
    private SceneObject? m_ScaffoldingPreview;
    private Int2 m_BindPointUnit = Int2.Max();

    /// <summary>For each direction key, the step that puts the selected building's footprint just beside itself.</summary>
    public static Dictionary<int, int> GetCurrentDirMap()
    {
        var model = (BuildingPanelModel)TarvoClientArch.Instance.Models[typeof(BuildingPanelModel)];
        var key = (model.SelectedBuilding ?? "") + "-" + model.BuildingDir;
        if (s_DirMapCache.TryGetValue(key, out var cached))
            return cached;

        var footprint = FootprintOf(model.SelectedBuilding, model.BuildingDir);
        var occupied = footprint.Select(unit => unit.ToInt).ToHashSet();
        Dictionary<int, int> map = [];
        foreach (var dir in ZoTools.DefaultNeighborGetter.Around(default, 1))
        {
            for (var i = 1; i < MaxDirSteps; i++)
            {
                var step = new Int2(dir.x * i, dir.y * i);
                if (footprint.Any(unit => occupied.Contains((unit + step).ToInt)))
                    continue;

                map[dir.ToInt] = step.ToInt;
                break;
            }
        }

        return s_DirMapCache.TryAdd(key, map) ? map : s_DirMapCache[key];
    }

    /// <summary>
    /// Whether the building fits there in the current direction: every unit of its footprint is empty, has no one
    /// standing on it and lies under no unit of another preview's footprint.
    /// </summary>
    public bool CheckCanPlace(string? building, Int2 unit, out string invalidInfo)
    {
        invalidInfo = GlobalCfg.GetText(BlockedText);
        if (building is null || LocalDataActor.DataMgrForRead is not { } world)
            return false;

        var taken = m_PlacingDict.Values.Concat(m_ScaffoldingDict.Values)
            .SelectMany(preview => preview.Units).ToHashSet();
        var fits = FootprintOf(building, model.BuildingDir)
            .Select(offset => unit + offset)
            .All(at => world.IsUnitEmpty(at) && !IsStoodOn(world, at) && !taken.Contains(at.ToInt));
        if (BuildingPlaceCheckerMgr.Instance.Checkers.GetValueOrDefault(building) is { } checker)
        {
            invalidInfo = checker.GetInvalidInfo();
            fits = fits && checker.CanPlace(unit, model.BuildingDir);
        }

        return fits;
    }

    /// <summary>
    /// Whether a creature is seen on the unit. A creature is filed under the unit whose rhombus holds it, which on a
    /// unit's corner is a neighbour of the hexagon it is drawn on; so the neighbours are looked at too.
    /// </summary>
    private static bool IsStoodOn(ReadOnlyRoomDataMgr world, Int2 unit) =>
        world.AroundItemEnumerator(unit, 1).Any(occupant =>
            occupant.itemType == MapItemType.Entity
            && world.EntityMgrForRead.GetItem(occupant.MasterUuid ?? occupant.dataUuid) is { } entity
            && ZoTools.PosInUnit(entity.position).xz() == unit);

    /// <summary>The units that a building covers, relative to its anchor, when turned so.</summary>
    private static List<Int2> FootprintOf(string? building, int dir)
    {
        if (TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(building) is not { } copy)
            return [default];

        copy.Dir = dir;
        return copy.GetOffsetOccupyUnitsInLocal();
    }

    private void OnBuildingPointerUpdate(UpdateBuildingPointerCmd change)
    {
        RefreshBaseUnitOutline();
        RefreshScaffoldingPreview(model.SelectedBuilding);
        if (!model.IsInPlacing)
            return;

        var (from, to) = (change.OldPointerUnit.ToInt, change.NewPointerUnit.ToInt);
        if (CheckCanPlace(model.SelectedBuilding, change.NewPointerUnit, out _))
        {
            AddBuildingPreviewInPlacing();
        }
        else if (m_PlacingHistory.Contains(from) && m_PlacingHistory.Contains(to)
                 && m_PlacingDict.Remove(from, out var last))
        {
            // Stepping back takes the last preview away.
            RecoverFromBuildingPreview(last.Preview);
            m_PlacingHistory.Remove(from);
        }

        m_PlacingHistory.Add(to);
    }

    private void AddBuildingPreviewInPlacing()
    {
        var (building, unit, dir) = (model.SelectedBuilding, model.PointerUnit, model.BuildingDir);
        var ok = CheckCanPlace(building, unit, out _);
        if (building is null || PutBuildingPreview(building, unit, dir, !ok) is not { } preview)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Put Building Preview");
            return;
        }

        var units = FootprintOf(building, dir).Select(offset => (unit + offset).ToInt).ToArray();
        if (!m_PlacingDict.TryAdd(unit.ToInt, new PlacedPreview(building, dir, preview, units)))
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Add Preview To Placing Dict");
            RecoverFromBuildingPreview(preview);
        }
    }

    private void OnSwitchPlacingMode()
    {
        if (model.IsInPlacing)
        {
            if (CheckCanPlace(model.SelectedBuilding, model.PointerUnit, out var refusal))
                AddBuildingPreviewInPlacing();
            else
                UIManager.instance.ShowTip(refusal);
            return;
        }

        foreach (var (key, preview) in m_PlacingDict)
            SendPlaceRequest(Int2.FromInt(key), preview);

        m_PlacingHistory.Clear();
        foreach (var (key, preview) in m_PlacingDict)
        {
            if (!m_ScaffoldingDict.TryAdd(key, preview))
            {
                ZoEngineLogger.LogErrorEnqueue("Cannot Add Preview Building To ScaffoldingDict");
                RecoverFromBuildingPreview(preview.Preview);
            }
        }

        m_PlacingDict.Clear();
    }

    /// <summary>Each site is sent in the direction that its preview showed.</summary>
    private static void SendPlaceRequest(Int2 unit, PlacedPreview preview)
    {
        if (TemplateMgr.Instance.placeItemTemplates.CreateItemFrom(preview.Building) is not { } item)
            return;

        item.MachineType = ZoMachineType.scaffolding;
        item.isCollider = false;
        item.Dir = preview.Dir;
        BuildingPlaceCheckerMgr.Instance.Checkers.GetValueOrDefault(preview.Building)?.ModifyItem(item, unit);
        RoomClient.SendToServer(
            new ToServerAddPlaceItem
            {
                Template = item.templateUuid,
                UnitsPos = [unit],
                Item = item,
                Teams = RoomClient.TeamName is { } team ? [team] : [],
                IsRandomDir = false,
            },
            ZoMessageType.TO_SERVER_ADD_PLACE_ITEM, isOrigin: true);
    }

    private void RefreshScaffoldingPreview(string? oldBuilding)
    {
        if (oldBuilding != model.SelectedBuilding)
        {
            if (m_ScaffoldingPreview.IsAlive())
                RecoverFromBuildingPreview(m_ScaffoldingPreview);
            m_ScaffoldingPreview = model.SelectedBuilding is { } building
                ? PutBuildingPreview(building, model.PointerUnit, model.BuildingDir, false)
                : null;
        }
        else if (m_ScaffoldingPreview.IsAlive())
        {
            m_ScaffoldingPreview.Position = ZoTools.UnitCenter(model.PointerUnit);
            m_ScaffoldingPreview.LocalRotation = Rotations.Yaw(model.BuildingDir * DegreesPerDir);
        }

        if (m_ScaffoldingPreview.OrNull()?.Get<ScaffoldingPreview>() is { } ghost)
        {
            ghost.IsWrong = !CheckCanPlace(model.SelectedBuilding, model.PointerUnit, out _);
            ghost.RefreshMtl();
        }
    }

    /// <summary>Rings the pointer in white and the six units to which the pad would move it in the pad's colours.</summary>
    private void RefreshBaseUnitOutline()
    {
        foreach (var outline in m_OutlineUnits.Values)
            outline.OrNull()?.HideSelectedDisplay();
        m_OutlineUnits.Clear();
        foreach (var (dir, step) in GetCurrentDirMap())
            Outline(dir, model.PointerUnit + Int2.FromInt(step), DirectionColors.GetValueOrDefault(dir, Color.White));
        Outline(0, model.PointerUnit, Color.White);
    }

    private void Outline(int key, Int2 unit, Color color)
    {
        if (ChunkDisplayActor.BaseUnits?.GetValueOrDefault(unit.ToInt).OrNull()?.Get<BaseUnitSelectComp>() is not
            { } ground)
            return;

        ground.ShowSelectedDisplay(outline: true, color);
        m_OutlineUnits[key] = ground;
    }

    /// <summary>A preview on the ground: what it shows, which way it was turned, and every unit that it covers.</summary>
    private sealed record PlacedPreview(string Building, int Dir, SceneObject Preview, int[] Units);
}
