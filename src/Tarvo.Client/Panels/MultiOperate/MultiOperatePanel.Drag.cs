namespace ZoClient.UI.Panels;

// Turning a drag over the ground into a rectangle or a hexagon of units.
public sealed partial class MultiOperatePanel
{
    /// <summary>In lattice units: the rectangle's edges take in points this close outside.</summary>
    private const float EdgeTolerance = 0.1f;

    /// <summary>In lattice units: half a unit, so that no unit between the corners is stepped over.</summary>
    private const float ScanStep = 0.5f;

    private static readonly float Sqrt3Over2 = (float)ZoTools.sqrt3over2;

    private static bool RaycastUnit(Vector2 screenPosition, out Int2 unit)
    {
        unit = default;
        if (Camera.Main is not { } camera
            || !ZoUtils.TryGetGroundIntersection(camera.ScreenRay(screenPosition), out var point))
            return false;

        unit = ZoTools.PosInUnit(point).xz();
        return true;
    }

    private void OnDragBegin(Vector2 screenPosition)
    {
        if (RaycastUnit(screenPosition, out var unit))
            dragStart = unit;
    }

    private void OnSelectDrag(Vector2 screenPosition)
    {
        if (!RaycastUnit(screenPosition, out var unit) || dragEnd == unit)
            return;

        dragEnd = unit;
        if (dragStart is not { } start)
            return;

        SetNewHighLightUnits(model.SelectShape == MultiSelectShape.HEXA
            ? CalcHexaUnits(start, unit)
            : CalcRectUnits(start, unit));
    }

    private void OnDragEnd()
    {
        SetUnitsHighLight(model.SelectUnits, hide: true);
        model.SelectUnits.Clear();
        (dragStart, dragEnd) = (null, null);
    }

    private static Vector2 LatticePoint(Int2 unit) => new(unit.x + unit.y / 2f, Sqrt3Over2 * unit.y);

    /// <summary>Every unit whose lattice point lies in the box spanned by those of the two corners.</summary>
    internal static List<Int2> CalcRectUnits(Int2 start, Int2 end)
    {
        var (a, b) = (LatticePoint(start), LatticePoint(end));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        List<Int2> taken = [];
        HashSet<Int2> seen = [];
        for (var x = min.X; x <= max.X + 1; x += ScanStep)
        {
            for (var z = min.Y; z <= max.Y + 1; z += ScanStep)
            {
                var unit = ZoTools.PosInUnit(new Vector3(x, 0, z)).xz();
                if (!seen.Add(unit))
                    continue;

                var point = LatticePoint(unit);
                if (point.X >= min.X - EdgeTolerance && point.X <= max.X + EdgeTolerance
                    && point.Y >= min.Y - EdgeTolerance && point.Y <= max.Y + EdgeTolerance)
                    taken.Add(unit);
            }
        }

        return taken;
    }

    /// <summary>
    /// Every unit within as many steps of the start as the end lies, ring by ring. With nothing in the way the
    /// shortest path is the hexagonal distance, so no search is needed.
    /// </summary>
    internal static List<Int2> CalcHexaUnits(Int2 start, Int2 end) =>
        [.. ZoTools.DefaultNeighborGetter.AroundFill(start, (int)ZoTools.HexDistance(start, end))];

    private void SetNewHighLightUnits(List<Int2> newUnits)
    {
        var current = model.SelectUnits;
        List<Int2> added = [.. newUnits.Where(unit => !current.Contains(unit))];
        var kept = newUnits.ToHashSet();
        List<Int2> removed = [.. current.Where(unit => !kept.Contains(unit))];
        SetUnitsHighLight(removed, hide: true);
        SetUnitsHighLight(added, hide: false);
        if (added.Count > 0 || removed.Count > 0)
            this.SendCommand(new ChangeMultiSelectUnitsCmd(newUnits, added, removed));
    }

    private static void SetUnitsHighLight(IEnumerable<Int2> units, bool hide)
    {
        foreach (var unit in units)
        {
            if (ChunkDisplayActor.BaseUnits?.GetValueOrDefault(unit.ToInt).OrNull()?.Get<BaseUnitSelectComp>() is not
                { } ground)
                continue;

            if (hide)
                ground.HideSelectedDisplay();
            else
                ground.ShowSelectedDisplay();
        }
    }
}
