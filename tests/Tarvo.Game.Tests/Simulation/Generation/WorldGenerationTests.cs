/*
 * Checks that land, villages, items and ore veins follow from the seed and the position alone, and
 * that they are laid out properly. The tests build a config with WildConfig or FlatConfig, then
 * either ask a ChunkCreator for bare chunks or let a RoomDataMgr load them into a world that can
 * be searched. Describe turns a chunk into text, so that chunks made in different ways can be
 * compared. Templates have to be added before a chunk is made, which the constructor does for the
 * grass and the village houses.
 */
using Tarvo.Game.Tests.World;

namespace Tarvo.Game.Tests.Simulation;

public sealed class WorldGenerationTests : WorldFixture
{
    private const string Grass = "BiomesPrefab/Normal/grass_clumb";
    private const int VillageGround = 4;

    public WorldGenerationTests()
    {
        AddTemplate(Grass);
        foreach (string name in (string[])["barracks", "normal_room", "bar", "weapon_shop"])
        {
            // A hexagon of radius 2 holds 1 + 6 + 12 = 19 units, the number the village test
            // expects around each house.
            AddTemplate($"BiomesPrefab/Village/{name}", isCollider: true).OccupyUnits =
                [.. ZoTools.YieldFillHexagonAround(Int2.Zero(), 2)];
        }
    }

    [Fact]
    public void Equal_seeds_give_equal_land_and_villages_in_any_order_and_across_restarts()
    {
        // The middle of a cell at negative coordinates, which holds the whole village.
        var chunks = ZoTools.YieldUnitInChunk(Int3.Zero(), 2).Select(at => at + new Int3(-6, 0, 2)).ToList();
        var oneRun = new ChunkCreator(WildConfig("village"));
        var forwards = chunks.ConvertAll(at => Describe(oneRun.InitChunk(at)));

        // A new creator for each chunk has no memory of its neighbours, so equality with the
        // single run shows that a chunk does not depend on what was made before it.
        var inSeparateRuns = chunks.ConvertAll(at => Describe(new ChunkCreator(WildConfig("village")).InitChunk(at)));

        Assert.Equal(forwards, inSeparateRuns);
        Assert.Contains(forwards, chunk => chunk.Contains("barracks", StringComparison.Ordinal));
        Assert.NotEqual(forwards[0], Describe(new ChunkCreator(WildConfig("village", seed: 7)).InitChunk(chunks[0])));
        Assert.Empty(Sandbox.Errors);
    }

    [Fact]
    public void Chunks_made_ahead_on_another_thread_are_the_chunks_made_when_loaded()
    {
        var chunks = ZoTools.YieldUnitInChunk(Int3.Zero(), 2).Select(at => at + new Int3(-6, 0, 2)).ToList();
        var world = new RoomDataMgr(WildConfig("village"));
        foreach (var chunk in chunks)
            world.MakeAhead(chunk.xz());
        Assert.Equal(chunks.Count, world.ChunksMadeAhead);

        // Asked for again, or once loaded, a chunk is not made a second time.
        world.MakeAhead(chunks[0].xz());
        var loaded = chunks.ConvertAll(at => Describe(world.LoadOrCreateChunk(at)));
        // Adding the chunk to the world makes it count as loaded, so the MakeAhead that follows
        // must leave nothing waiting.
        world.AddChunk(world.LoadOrCreateChunk(chunks[0]));
        world.MakeAhead(chunks[0].xz());

        Assert.Equal(0, world.ChunksMadeAhead);
        world.ForgetChunksAhead();
        var madeThen = new ChunkCreator(WildConfig("village"));
        Assert.Equal(chunks.ConvertAll(at => Describe(madeThen.InitChunk(at))), loaded);
        Assert.Empty(Sandbox.Errors);
    }

    [Fact]
    public void A_village_stands_whole_on_its_ground_with_its_houses_facing_the_centre()
    {
        var world = new RoomDataMgr(WildConfig("village"));
        foreach (var chunk in ZoTools.YieldUnitInChunk(Int3.Zero(), 2))
            world.AddChunk(world.LoadOrCreateChunk(chunk + new Int3(2, 0, 2)));

        var buildings = world._placeItemMgr.Values().Where(item => item.templateUuid.Contains("/Village/")).ToList();
        var barracks = Assert.Single(buildings, item => item.uuid == "barracks-128-128");
        Assert.Equal(7, buildings.Count);
        foreach (var building in buildings)
        {
            var toCentre = Vector3.Normalize(barracks.GetPos() - building.GetPos());
            // Houses turn in steps of 60 degrees, so the best front is at most 30 degrees off the
            // centre, and the limit lies just under cos 30 = 0.866. The barracks is let through
            // first because its own direction to the centre has no length.
            var front = ZoTools.RotateVectorAroundY(Vector3.UnitZ, 60 * building.Dir);
            Assert.True(building == barracks || Vector3.Dot(front, toCentre) > 0.86f);
            var around = world.AroundItemEnumerator(building.Unit, 2);
            Assert.Equal(19, around.Count(item => item.MasterUuid == building.uuid));
            Assert.Equal(19, world.AreaMgr.GetArea(building.Unit)?.Units.Count);
        }

        // Tells the flood where to stop. A unit in a chunk that is not loaded has no ground to
        // compare and counts as unpaved, which keeps the flood inside the 4 by 4 chunks.
        bool IsUnpaved(Int2 unit)
        {
            world.GetUnitInfo(unit.AsInt3xz(), out var chunk, out int dx, out int dz);
            return chunk?.baseUnits[dx, dz] != VillageGround;
        }

        var reachedByRoad = ZoTools.Flood(barracks.Unit, IsUnpaved).ToHashSet();
        Assert.All(buildings, building => Assert.Contains(building.Unit, reachedByRoad));
    }

    [Fact]
    public void A_biome_is_a_blob_in_its_cell_and_nothing_grows_in_the_sea()
    {
        var config = WildConfig("desert");
        config.seaLevel = 0.5f;
        var creator = new ChunkCreator(config);
        var seen = new HashSet<int>();
        // Samples every seventh diagonal of a cell of 256 by 256 units, whose middle is (128,
        // 128).
        foreach (var unit in ZoTools.YieldUnitInChunk(Int3.Zero(), 8).Where(unit => (unit.x + unit.z) % 7 == 0))
        {
            var (_, biome, template, _) = creator.CalcUnit(unit);
            float distance = (unit.xz() - new Int2(128, 128)).Length();
            if (creator.CalcNoise(unit) < config.seaLevel)
                Assert.Equal((config.biomeTypeMap["sea"], null), (biome, template));
            else if (distance is < 63 or > 97)
                Assert.Equal(config.biomeTypeMap[distance < 63 ? "desert" : "normal"], biome);
            seen.Add(biome);
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Every_unit_holds_one_item_and_a_long_item_stands_whole_inside_its_chunk_or_not_at_all()
    {
        var config = WildConfig("normal");
        var world = new RoomDataMgr(config);
        var chunk = world.LoadOrCreateChunk(new Int3(-1, 0, -1));

        var standing = chunk.units.Values.Select(unit => Assert.Single(unit.add).Value.data).ToList();
        // Grouping by master counts the units an item really holds. A long item cut by a neighbour
        // or by the chunk's edge would hold fewer than its template asks for.
        foreach (var occupants in standing.GroupBy(occupant => occupant.GetMasterUuid()))
            Assert.Equal(chunk.placeItems[occupants.Key].GetOffsetOccupyUnitsInLocal().Count, occupants.Count());
        Assert.All(standing, occupant => Assert.Equal(new Int2(-1, -1), world.CalcChunkUnit(occupant.srcUnit)));
        Assert.All(standing, it => Assert.Equal(it.template != Bush, world.AreaMgr.IsInFillArea(it.srcUnit.xz())));

        // At equal priority the later name wins, so a wall never yields to the long walls and bushes around it.
        var walls = chunk.placeItems.Values.Where(item => item.templateUuid == Wall).Select(item => item.uuid);
        Assert.Subset(standing.Select(occupant => occupant.dataUuid).ToHashSet(), walls.ToHashSet());
        Assert.Contains(standing, occupant => occupant.template == LongWall);
        // Some items lost their place to others: they are still listed in the chunk but occupy no
        // unit.
        Assert.Contains(chunk.placeItems.Keys, uuid => !standing.Exists(occupant => occupant.MasterUuid == uuid));
    }

    [Fact]
    public void Grass_stands_in_for_an_unknown_item()
    {
        var config = FlatConfig();
        config.biomeUnitConfig["normal"].itemRandomTree = new() { defaultItem = "unknown" };

        var chunk = new ChunkCreator(config).InitChunk(Int3.Zero());

        Assert.Equal([Grass], chunk.placeItems.Values.Select(item => item.templateUuid).Distinct());
        Assert.Contains("Cannot Get PlaceItem By unknown", Sandbox.Errors);
    }

    /// <summary>
    /// Leaf a owns 0 to 0.25 and the branch 0.25 to 0.75. The branch's one item fills half of that,
    /// up to 0.5, and shares it equally: b to 0.375, then c. From 0.5 on nothing is picked, neither
    /// in the rest of the branch nor beyond it.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.25f, "b")]
    [InlineData(0.4f, "c")]
    [InlineData(0.5f, null)]
    [InlineData(0.8f, null)]
    public void A_tree_divides_its_range_among_its_leaves(float value, string? pick)
    {
        var branch = new StringRandomTree
        {
            probability = 0.5f,
            subItems = [new() { probability = 0.5f, defaultItemList = ["b", "c"] }],
        };
        var tree = new StringRandomTree { subItems = [Leaf("a", 0.25f), branch] };

        Assert.Equal(pick, tree.RandomByValue(value));
    }

    [Fact]
    public void Each_world_has_its_own_veins_and_finds_them_again_after_a_restart()
    {
        // Builds a new world for each scan, so a vein can only be found again through the seed.
        // The result is sorted because the backwards scan meets the units in the opposite order.
        static List<Int2> Scan(int seed, bool backwards = false)
        {
            var world = new RoomDataMgr(WildConfig("normal", seed));
            var ctx = new HideItemCheckerContext { Cfg = world.Config, DataMgr = world };
            var iron = HideItemCheckerMgr.Instance.Checkers["BiomesPrefab/Mine/UnitMine"];
            var cell = ZoTools.YieldUnitInChunk(new Int3(1, 0, 1), 6).Select(unit => unit.xz()).ToList();
            if (backwards)
                cell.Reverse();
            return [.. cell.Where(unit => iron.IsHere(unit, ctx)).OrderBy(unit => unit.ToInt)];
        }

        var vein = Scan(seed: 45);

        // Counts the ore units connected to the first one found. An empty scan would already fail
        // at vein[0].
        Assert.Equal(7, ZoTools.Flood(vein[0], unit => !vein.Contains(unit)).Count());
        Assert.NotEqual(vein, Scan(seed: 46));
        Assert.Equal(vein, Scan(seed: 45, backwards: true));
    }

    private static StringRandomTree Leaf(string item, float share) => new() { defaultItem = item, probability = share };

    /// <summary>Dry, overgrown land whose cells are all of one type.</summary>
    private static RoomConfig WildConfig(string cellType, int seed = 45)
    {
        var config = FlatConfig();
        config.log2ChunkSize = 5;
        config.generalSeed = seed;
        // As the only choice for a cell, this type fills the whole map, so a test knows what
        // stands in any cell it looks at.
        config.biomeRandomConfig.defaultItem = cellType;
        config.baseUnitMap["moss"] = 2;
        config.baseUnitMap["BiomesPrefab/Village/UnitVillage"] = VillageGround;
        foreach (var (id, type) in ((string[])["normal", "sea", "desert", "village"]).Index())
        {
            config.biomeTypeMap[type] = id;
            config.biomeUnitConfig[type] = new()
            {
                baseUnits = ["grass", "moss"],
                itemRandomTree = new() { subItems = [Leaf(Bush, 0.1f), Leaf(Wall, 0.05f), Leaf(LongWall, 0.15f)] },
            };
        }

        return config;
    }

    /// <summary>
    /// The ground is written in array order, while items and occupants are sorted, because the
    /// order in which a dictionary lists them may differ between equal chunks.
    /// </summary>
    private static string Describe(ChunkData chunk)
    {
        var items = chunk.placeItems.Values.Select(item => $"{item.Unit}{item.templateUuid}{item.Dir}");
        var occupants = chunk.units.Values.SelectMany(unit => unit.add.Values)
            .Select(occupant => $"{occupant.data.srcUnit}{occupant.data.template}{occupant.data.MasterUnit}");
        return string.Concat(chunk.baseUnits.Cast<int>().Concat(chunk.biomeUnits.Cast<int>()))
            + string.Concat(items.Concat(occupants).Order(StringComparer.Ordinal));
    }
}
