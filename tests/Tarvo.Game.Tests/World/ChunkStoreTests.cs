/*
 * Exercises how the world stores its land in chunks: what a unit reports about itself, when a
 * chunk is written and read back, and what radius and ray queries return. The tests fill a small
 * world through Place and Spawn, then ask World or inspect a chunk through Chunk. A chunk is 16
 * units wide, and the land from -16 to 31 counts as loaded on both axes. Tests of saving depend on
 * order: change, mark or unload, then read back.
 */
namespace Tarvo.Game.Tests.World;

public sealed class ChunkStoreTests : WorldFixture
{
    [Fact]
    public void Occupancy_tells_walls_creatures_and_unloaded_land_apart()
    {
        Place(Wall, -1, -1);
        Place(Bush, 1, 0);
        Spawn("worker", 2, 0);

        (UnitState Fill, bool IsSeat, bool IsBare) Probe(int x, int z) =>
            (World.IsUnitFill(new Int2(x, z)), World.IsUnitOperateSeat(new(x, z)), World.IsNothingInUnit(new(x, z)));

        Assert.Equal((UnitState.FILL | UnitState.LOADED, false, false), Probe(-1, -1));
        Assert.Equal((UnitState.EMPTY, true, true), Probe(0, 0));
        Assert.Equal((UnitState.EMPTY, true, false), Probe(1, 0));
        Assert.Equal((UnitState.EMPTY, false, false), Probe(2, 0));
        Assert.Equal((UnitState.UNLOADED, false, false), Probe(32, 0));
        Assert.True(World.IsUnitOperateSeat(new Int2(2, 0), ["worker"]));

        World.GetUnitInfo(new Int3(16, 0, -1), out var chunk, out int dx, out int dz);
        // Chunk coordinates round down and offsets stay between 0 and 15: x 16 is offset 0 of
        // chunk 1, and z -1 is offset 15 of chunk -1.
        Assert.Equal((new Int3(1, 0, -1), 0, 15), (chunk?.Unit(), dx, dz));
    }

    [Fact]
    public void A_change_in_a_chunk_where_nothing_moved_is_saved_once_marked()
    {
        var chest = BackpackDesc.OutputOf(Place(Chest, 1, 1).uuid);
        Spawn("trader", -5, -5, Villager);
        SaveAndReopen();
        Assert.Equal(DataFileState.DONT_SAVE, Chunk(0, 0).FileState);

        World.GetBackpack(chest)?.TryAddStack(new ItemStack("wood", 3), out _);
        // The edit above goes straight to the backpack while the chunk stands at DONT_SAVE, so
        // without this call the wood would be missing after the reopen.
        World.MarkChanged(chest);
        World.ChangeMoney("trader", 5);
        SaveAndReopen();

        Assert.Equal(3, World.GetBackpack(chest)?.GetTagCount("wood"));
        Assert.Equal(12, World.GetMoney("trader"));
    }

    [Fact]
    public void A_chunk_whose_write_fails_stays_loaded_and_is_written_the_next_time()
    {
        var wall = Place(Wall, 1, 1);
        string obstacle = ZoTools.RecordPath<ChunkData>("0", World.StageFolder);
        // A directory where the record's file belongs makes the write fail. SystemException covers
        // both forms this can take, IOException and UnauthorizedAccessException.
        Directory.CreateDirectory(obstacle);

        Assert.ThrowsAny<SystemException>(() => World.UnloadChunk(Int2.Zero()));
        Assert.True(World.PlaceItemMgr.HasItem(wall.uuid));

        Directory.Delete(obstacle);
        World.UnloadChunk(Int2.Zero());
        Assert.False(World.PlaceItemMgr.HasItem(wall.uuid));
        Assert.Contains(wall.uuid, Chunk(0, 0).placeItems.Keys);
    }

    [Fact]
    public void A_chunk_is_read_from_the_stage_before_the_last_version()
    {
        Place(Wall, 1, 1);
        World.SaveChunk(Int2.Zero(), World.VersionFolder);
        World.UnloadChunk(Int2.Zero());
        World.AddChunk(Chunk(0, 0));
        Place(Wall, 3, 3);
        // The stage now holds two walls and the version folder still one, so the count tells which
        // was read.
        World.UnloadChunk(Int2.Zero());

        Assert.Equal(2, Chunk(0, 0).placeItems.Count);
    }

    [Fact]
    public void Radius_queries_find_what_a_plain_scan_of_the_nine_chunks_finds()
    {
        var dice = new Random(3);
        var bushes = Enumerable.Range(0, 400).Select(_ => Place(Bush, dice.Next(-16, 32), dice.Next(-16, 32))).ToList();
        World.AddChunk(Chunk(2, 0));
        // In a tenth chunk and left out of bushes: from a point near x 15 it lies within radius
        // 20, yet the query must pass it over.
        Place(Bush, 32, 8);

        foreach (float radius in (float[])[0, 1, 2.5f, 7, 12, 20, int.MaxValue])
        {
            foreach (var unit in ZoTools.YieldUnitInChunk(Int3.Zero(), 4))
            {
                var at = PointIn(unit.x, unit.z, dice.NextSingle() * 0.9f + 0.05f);
                var expected = bushes.Where(bush => Vector3.DistanceSquared(bush.GetPos(), at) <= radius * radius);
                Assert.True(expected.ToHashSet().SetEquals(World.AroundPlaceItemEnumerator(at, radius)));
            }
        }
    }

    [Fact]
    public void The_dead_and_the_offline_are_not_around()
    {
        var living = Spawn("living", -1, 0);
        Spawn("dead", 1, 0).IsDead = true;
        Spawn("offline", 2, 0).IsOnline = false;

        Assert.Equal([living], World.AroundEntityEnumerator(PointIn(0, 0), 5));
    }

    [Theory]
    [InlineData(3f, 2)]
    [InlineData(1.9f, 0)]
    [InlineData(0f, 0)]
    public void A_ray_reports_an_occupant_for_every_half_step_in_its_unit(float length, int hits)
    {
        // From x 0.2 in half steps, a length of 3 samples unit 2 at 2.2 and 2.7, hence two hits. A
        // length of 1.9 ends at 2.1, between the samples at 1.7 and 2.2. The rise of 9 does not
        // affect the count.
        Place(Wall, 2, 0);
        var start = new Vector3(0.2f, 0, 0.2f);

        Assert.Equal(hits, World.RayCast(start, start + new Vector3(length, 9, 0)).Count());
    }

    [Fact]
    public void A_local_copy_keeps_no_files_walls_or_interests()
    {
        var copy = new RoomDataMgr(FlatConfig(), isLocalServer: true);
        copy.AddChunk(ZoTools.DeepCopy(Chunk(1, 0)), replace: true);
        copy.AddNewClientUser(Team, null, null);
        copy.AddPlaceItem(Chest, new Int2(20, 0), out _, out _, [Team]);
        // The wall covers x 31 to 33 and the copy's chunk ends at 31, so placing and removing must
        // both succeed with part of it on unloaded land.
        Assert.True(copy.AddPlaceItem(LongWall, new Int2(31, 0), out _, out var wall));
        Assert.Equal(0, copy.AreaMgr.AreaCount());

        Assert.True(copy.RemovePlaceItem(wall), "The server has decided, whatever this side has loaded.");
        copy.LogOutUser(Team);
        Assert.False(Directory.Exists(ZoTools.MakePathAbs(copy.StageFolder)));
    }
}
