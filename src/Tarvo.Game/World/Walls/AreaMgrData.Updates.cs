namespace ZoServer.World;

// How groups and regions follow when one wall comes or goes.
public sealed partial class AreaMgrData
{
    private readonly AstarTask _closeAreaChecker = new();

    /// <summary>Adds a wall, given the distinct groups that it touches.</summary>
    internal void AddWall(Int2 unit, List<Area> touched)
    {
        if (touched.Count == 0)
        {
            NewFillArea([unit]);
        }
        else if (touched is [var area])
        {
            AddUnitToFillArea(area, unit);
            UpdateCloseAreaAfterAdd(area, unit);
        }
        else
        {
            JoinGroups(unit, touched);
        }
    }

    /// <summary>Removes a wall; false when the unit is none.</summary>
    internal bool RemoveWall(Int2 unit)
    {
        if (DelUnitFromFillArea(unit) is not { } area)
            return false;

        if (area.Units.Count == 0)
            DelFillArea(area);
        else
            UpdateCloseAreaAfterDel(area, unit);
        return true;
    }

    private void JoinGroups(Int2 linkUnit, List<Area> groups)
    {
        // A region around the new wall also holds the other groups and their rooms, so it goes before they move in.
        bool wasEnclosed = false;
        foreach (var group in groups)
        {
            var surrounding = GetCloseArea(group, linkUnit);
            wasEnclosed |= surrounding is not null;
            DelCloseArea(group, surrounding);
        }

        if (MergeFillArea(groups) is not { } merged)
            return;

        // Groups on open land that are each met once form no loop, which spares most of a forest any search.
        AddUnitToFillArea(merged, linkUnit);
        var gaps = merged.GapsAround(linkUnit);
        if (wasEnclosed || gaps.Count > groups.Count)
            FindRegionsAt(merged, gaps);
    }

    private void UpdateCloseAreaAfterAdd(Area area, Int2 linkUnit)
    {
        var gaps = area.GapsAround(linkUnit);
        var region = GetCloseArea(area, linkUnit);
        if (gaps.Count != 1)
        {
            DelCloseArea(area, region);
            FindRegionsAt(area, gaps);
        }
        else if (region is not null)
        {
            region.Units.Remove(linkUnit.ToInt);
            ZoTools.RemoveDoubleKey(CloseUnits, linkUnit.ToInt, area.Id);
        }
    }

    private void UpdateCloseAreaAfterDel(Area area, Int2 delUnit)
    {
        var gaps = area.GapsAround(delUnit);
        var regions = gaps.ConvertAll(gap => GetCloseArea(area, gap.Free));

        // Where one region, or open land, lay on two sides of the wall, only that wall held the group together.
        if (regions.Distinct().Count() < regions.Count)
        {
            Split(area, delUnit, gaps, regions);
        }
        else if (regions is [{ } onlyRegion])
        {
            onlyRegion.AddUnit(delUnit);
            ZoTools.AddDoubleKey(CloseUnits, delUnit.ToInt, area.Id, onlyRegion.Id, true);
        }
        else
        {
            regions.ForEach(region => DelCloseArea(area, region));
            if (!regions.Contains(null))
            {
                var units = regions.OfType<CloseArea>().SelectMany(region => region.Units.Keys).Select(Int2.FromInt);
                NewCloseArea(area, units.Prepend(delUnit));
            }
        }
    }

    /// <summary>Makes a new group of each part. Only the region around the removed wall needs a search.</summary>
    private void Split(Area area, Int2 delUnit, List<(Int2 Wall, Int2 Free)> gaps, List<CloseArea?> regionsAtGaps)
    {
        DelFillArea(area);
        var parts = new List<Area>();
        foreach (var (wall, _) in gaps)
        {
            if (!FillUnits.ContainsKey(wall.ToInt))
                parts.Add(NewFillArea(ZoTools.Flood(wall, unit => !area.Contains(unit), area.Units.Count)));
        }

        foreach (var room in area.CloseAreas.Values.Where(region => !regionsAtGaps.Contains(region)))
        {
            var wall = room.Units.Keys.Select(Int2.FromInt).SelectMany(area.Ring).First(area.Contains);
            var owner = FillAreas[FillUnits[wall.ToInt]];
            room.Id = NextId();
            room.FillAreaId = owner.Id;
            AddCloseArea(owner, room);
        }

        foreach (var part in parts)
            FindRegionAt(part, delUnit);
    }

    private void FindRegionsAt(Area area, List<(Int2 Wall, Int2 Free)> gaps)
    {
        foreach (var (_, free) in gaps)
        {
            // Two gaps may lead into one region.
            if (GetCloseArea(area, free) is null)
                FindRegionAt(area, free);
        }
    }

    /// <summary>Heads out of the group's box; a search that cannot leave it has taken an enclosed region.</summary>
    private void FindRegionAt(Area area, Int2 start)
    {
        var search = _closeAreaChecker;
        search.Reset(start, area.Bbox.xyMin - Int2.One(), area.GetUnitBarrierChecker());
        bool isRunning;
        do
        {
            isRunning = search.Update();
            if (search.endNode is { } reached && !area.IsInBbox(reached.pos))
                return;
        }
        while (isRunning);

        NewCloseArea(area, search.closeList.Keys);
    }
}
