/*
 * Tests the indexes of interests, Pois and Rois, which list by team what an item offers and find
 * one near a given unit. Entries arrive directly through TryAddXoi or from the world, where
 * RefreshMachineXoi brings them in line with an item's contents and plans. GetNearestXoi is
 * compared with WalkEveryChunk, a plain search over the same record that must be kept in step with
 * it. Tests of loading set a chunk's stored plans against the team's index, so the order of
 * unload, index change and reload matters.
 */
namespace Tarvo.Game.Tests.World;

public sealed class InterestIndexTests : WorldFixture
{
    [Fact]
    public void An_interest_is_replaced_only_on_request_and_its_item_stays_listed_until_the_last_goes()
    {
        ZoPoi first = Poi("a", 0, 0), second = Poi("a", 0, 0), other = Poi("a", 0, 0, PoiType.SEW);
        Assert.True(Pois.TryAddXoi(first, Team));
        Assert.False(Pois.TryAddXoi(second, Team));
        Assert.Same(first, Assert.Single(Pois.GetXoiByTag(PoiType.COOK, Team)));
        Assert.True(Pois.TryAddXoi(second, Team, replace: true));
        Assert.Same(second, Nearest(0, 0));

        Pois.TryAddXoi(other, Team);
        Pois.TryAddXoi(other, OtherTeam);
        // Removal goes by uuid and tag, not by object: Team's entry is second, yet it goes here.
        // The result is false all the same, because not all the teams listed for the item held it.
        Assert.False(Pois.RemoveXoi(first), "The other team never held it.");
        Assert.Equal([Team, OtherTeam], Pois.GetTeamInterestInXoi("a"));
        Assert.True(Pois.RemoveXoi(other));

        Assert.Empty(Pois.TeamXoiByUuid);
        var record = Assert.IsType<TeamPoi>(Pois.GetTeamXoi(Team));
        Assert.Equal(
            (0, 0, 0),
            (record.XoiDataByTagChunk.Count, record.XoiChunksByTag.Count, record.UuidMapAroundSeatsInWorld.Count));
        Assert.Empty(Sandbox.Errors);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("../../escape")]
    public void A_team_name_that_cannot_be_a_file_is_refused(string? team)
    {
        // The refusal must come before a record for the team exists, or the save below would have
        // one to write under that name.
        Assert.False(Pois.TryAddXoi(Poi("a", 0, 0), team));

        Save();
        Assert.Equal(0, Pois.TeamXoiMgr.Count);
    }

    [Theory]
    [InlineData(5, 5, 9, 5, 7, 5)]
    [InlineData(-1, 0, -9, 0, 1, 0)]
    [InlineData(15, 8, 32, 8, 8, 32)] // The walk stops before the nearer one's chunk.
    [InlineData(0, 0, -1, -1, 15, 15)]
    [InlineData(15, 15, 0, 0, 16, 16)]
    public void The_nearest_is_looked_for_ring_by_ring(int x, int z, int loserX, int loserZ, int winnerX, int winnerZ)
    {
        // The winner need not be the closest. From (0,0), (15,15) wins at about 21 units over
        // (-1,-1) at 1.4; from (15,8), (8,32) wins at 25 over (32,8) at 17. From (15,15), though,
        // (16,16) beats (0,0), so the walk does go on past its first candidate.
        Pois.TryAddXoi(Poi("loser", loserX, loserZ), Team);
        Pois.TryAddXoi(Poi("winner", winnerX, winnerZ), Team);

        Assert.Equal("winner", Nearest(x, z)?.Uuid);
        SaveAndReopen();
        Assert.Equal("winner", Nearest(x, z)?.Uuid);
        Assert.Equal([Team], Pois.GetTeamInterestInXoi("winner"));
    }

    [Fact]
    public void The_search_finds_what_a_walk_over_every_chunk_in_reach_finds()
    {
        var random = new Random(7);
        var placed = new List<ZoPoi>();
        for (var i = 0; i < 80; i++)
        {
            var poi = Poi($"p{i}", random.Next(-90, 90), random.Next(-90, 90));
            Pois.TryAddXoi(poi, Team);
            placed.Add(poi);
        }

        foreach (var poi in placed.Where((_, i) => i % 3 == 0))
            Pois.RemoveXoi(poi);
        var record = Assert.IsType<TeamPoi>(Pois.GetTeamXoi(Team));
        for (var i = 0; i < 60; i++)
        {
            var at = new Int2(random.Next(-100, 100), random.Next(-100, 100));
            // Odd rounds skip uuids ending in 1, and i % 4 gives radii from 0 to 3. Where the walk
            // has no candidate, both searches must agree on the fallback too.
            Func<ZoPoi, bool>? skip = i % 2 == 0 ? null : poi => poi.Uuid.EndsWith('1');
            var radius = i % 4;
            var found = Pois.GetNearestXoi(Team, at, radius, PoiType.COOK, World.AreaMgr, skip);
            Assert.Equal(WalkEveryChunk(record, at, radius, skip)?.Uuid, found?.Uuid);
        }
    }

    [Fact]
    public void A_walled_in_interest_is_taken_only_when_nothing_else_is_left()
    {
        // A closed ring of walls at distance 2 leaves the interest's seats, the units next to it,
        // free but cut off from the outside.
        foreach (var unit in ZoTools.YieldHexagonAround(new Int2(4, 0), 2))
            Place(Wall, unit.x, unit.y);
        Pois.TryAddXoi(Poi("sealed", 4, 0), Team);
        Pois.TryAddXoi(Poi("far", 12, 12), Team);

        Assert.Equal("far", Nearest(0, 0)?.Uuid);
        Assert.Equal("sealed", Nearest(0, 0, skip: poi => poi.Uuid == "far")?.Uuid);
        Assert.Null(Nearest(0, 0, skip: _ => true));
        Assert.Null(Pois.GetNearestXoi(OtherTeam, Int2.Zero(), 5, PoiType.COOK, World.AreaMgr));
    }

    [Fact]
    public void The_indexes_follow_what_a_chest_holds_and_who_plans_it()
    {
        var chest = Place(Chest, 2, 2, Team, OtherTeam);
        var stock = Assert.IsType<ZoBackpack>(World.GetBackpack(BackpackDesc.OutputOf(chest.uuid)));
        stock.TryAddStack(new ItemStack("wood", 3), out string? stackUuid);
        chest.PlanDict[OtherTeam] = false;
        // Brings the indexes in line with both direct changes above, the added stock and
        // OtherTeam's withdrawn plan.
        World.RefreshMachineXoi(chest.uuid);

        Assert.Equal([PoiType.GET_ITEM, PoiType.PUT_ITEM], TagsOf(chest));
        Assert.Equal([Team], Pois.GetTeamInterestInXoi(chest.uuid));
        Assert.Equal(3, Rois.GetNearestXoi(Team, Int2.Zero(), 5, "wood", World.AreaMgr)?.Count);

        stock.RemoveStackByUuid(Assert.IsType<string>(stackUuid));
        World.RefreshMachineXoi(chest.uuid);
        Assert.Equal([PoiType.PUT_ITEM], TagsOf(chest));
        Assert.Empty(Rois.GetXoiByTag("wood"));

        World.RemovePlaceItem(chest);
        Assert.Empty(TagsOf(chest));
    }

    [Fact]
    public void A_plan_that_its_team_does_not_index_is_dropped_when_the_chunk_loads()
    {
        var kept = Place(Chest, 1, 1, Team);
        var withdrawn = Place(Chest, 3, 3, Team);
        withdrawn.PlanDict["team without a record"] = true;
        withdrawn.MachineData![ZoMachineType.collectable] = new() { MachineType = ZoMachineType.collectable };
        withdrawn.MachineType = ZoMachineType.collectable;
        World.UnloadChunk(Int2.Zero());
        // Done after the unload, so the stored chunk still says planned while the index no longer
        // lists the chest. Loading settles the difference in the index's favour: the plans go, and
        // the machine falls back from collectable to storage.
        World.DelPoiByUuid(withdrawn.uuid, Team);

        World.AddChunk(Chunk(0, 0));

        var items = Chunk(0, 0).placeItems;
        Assert.True(items[kept.uuid].IsInPlan(Team));
        Assert.Empty(items[withdrawn.uuid].PlanDict);
        Assert.Equal(ZoMachineType.storage, items[withdrawn.uuid].MachineType);
    }

    [Fact]
    public void A_building_whose_plan_is_dropped_when_the_chunk_loads_stays_its_teams()
    {
        var built = Place(Chest, 3, 3, Team);
        // With a BuildingType the team's plan entry becomes false on loading instead of being
        // removed, and OwnersOf can still name the team.
        built.BuildingType = "building_stores";
        built.MachineData![ZoMachineType.collectable] = new() { MachineType = ZoMachineType.collectable };
        built.MachineType = ZoMachineType.collectable;
        World.UnloadChunk(Int2.Zero());
        World.DelPoiByUuid(built.uuid, Team);

        World.AddChunk(Chunk(0, 0));

        var reloaded = Chunk(0, 0).placeItems[built.uuid];
        Assert.Equal(new Dictionary<string, bool> { [Team] = false }, reloaded.PlanDict);
        Assert.Equal([Team], RoomDataActor.OwnersOf(reloaded));
        Assert.Equal(ZoMachineType.storage, reloaded.MachineType);
    }

    [Fact]
    public void A_planned_station_that_offers_no_work_for_now_stays_planned_when_its_chunk_loads_again()
    {
        // A station with nothing ordered and nothing made offers no point, so its team's index lists none of it.
        AddTemplate("bench", new() { MachineType = ZoMachineType.normal });
        var idle = Place("bench", 2, 2, Team);
        // The index is empty even before the unload, so loading must not take that alone for a
        // withdrawn plan.
        Assert.Empty(Pois.GetXoiByUuid(idle.uuid, Team));
        World.UnloadChunk(Int2.Zero());

        World.AddChunk(Chunk(0, 0));

        Assert.True(Chunk(0, 0).placeItems[idle.uuid].IsInPlan(Team));
    }

    /// <summary>The search as a plain walk over every chunk of the rings, ending where a candidate is in hand.</summary>
    private ZoPoi? WalkEveryChunk(TeamPoi record, Int2 at, int radius, Func<ZoPoi, bool>? skip)
    {
        var center = ZoTools.PosUnitToChunkUnit(at, record.ChunkSizeLog2);
        (ZoPoi? Poi, int Distance) best = (null, int.MaxValue);
        foreach (var chunk in ZoTools.YieldFillHexagonAround(center, radius))
        {
            // With a candidate in hand the walk ends at the first chunk two or more columns up the
            // x axis from the centre; without one it goes on. This is how a nearer interest can
            // lose.
            if (best.Poi is not null && chunk.x - center.x >= 2)
                break;
            if (!record.XoiDataByTagChunk.TryGetValue((PoiType.COOK, chunk.ToInt), out var bucket))
                continue;

            foreach (var poi in bucket.Values)
            {
                var distance = (at - poi.Unit).LengthSquared();
                // Strictly less, so the first of two equally distant interests wins and the order
                // of the walk decides ties. One reachable seat is enough.
                if (distance < best.Distance && skip?.Invoke(poi) != true
                    && poi.AroundSeatsInWorld.Any(seat => World.AreaMgr.IsExistPath(at, seat)))
                    best = (poi, distance);
            }
        }

        // With nothing reachable inside the radius, the first unskipped interest of the tag is
        // taken, whatever its distance and whether or not a path leads there.
        return best.Poi ?? record.XoiDataByTag[PoiType.COOK].Values.FirstOrDefault(poi => skip?.Invoke(poi) != true);
    }

    private static ZoPoi Poi(string uuid, int x, int z, PoiType tag = PoiType.COOK) => new()
    {
        Uuid = uuid,
        Tag = tag,
        Unit = new Int2(x, z),
        AroundSeatsInWorld = [.. ZoTools.YieldHexagonAround(new Int2(x, z))],
    };

    private ZoPoi? Nearest(int x, int z, Func<ZoPoi, bool>? skip = null) =>
        Pois.GetNearestXoi(Team, new Int2(x, z), 5, PoiType.COOK, World.AreaMgr, skip);

    private IEnumerable<PoiType> TagsOf(PlaceItem item) => Pois.GetXoiByUuid(item.uuid).Select(poi => poi.Tag).Order();
}
