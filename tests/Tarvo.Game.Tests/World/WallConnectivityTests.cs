/*
 * Checks PathAreaMgr, which groups walls on a hexagonal grid into areas and answers whether two
 * units are connected, against a plain flood fill. Build and Remove change the manager and the set
 * _walls in step, Reload replaces the manager by one read from disk, and AssertAgreesWithFloodFill
 * then compares both after each change. One test does this with random steps; the others fix
 * single cases such as nested rings, ids across saves, the bytes of the record and the search for
 * a free unit.
 */
using CsCheck;

namespace Tarvo.Game.Tests.World;

public sealed class WallConnectivityTests : IDisposable
{
    private const int Radius = 6;
    private const string Folder = "slot";

    private static readonly Int2[] Field = [.. ZoTools.YieldFillHexagonAround(Int2.Zero(), Radius)];
    /// <summary>
    /// One step beyond the field, where no test step builds, so it stands for the open ground
    /// around all walls.
    /// </summary>
    private static readonly Int2 Outside = new(Radius + 1, 0);

    private readonly Sandbox _sandbox = new();
    /// <summary>
    /// The plain model of what _areas should hold. Change it only together with _areas, or the
    /// comparison means nothing.
    /// </summary>
    private readonly HashSet<Int2> _walls = [];
    private PathAreaMgr _areas = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Agrees_with_a_flood_fill_as_walls_come_and_go_and_across_saves()
    {
        var unit = Gen.Int[0, Field.Length - 1].Select(index => Field[index]);
        // The weights add up to 26, so about one step in 26 is a reload. Adds may hit a wall that
        // stands already and removals an empty unit, so repeated and idle changes are covered too.
        var step = Gen.Frequency(
            (10, unit.Select(at => (Kind: "add", Unit: at, Size: 0))),
            (3, Gen.Select(unit, Gen.Int[1, 4], (at, size) => (Kind: "add", Unit: at, Size: size))),
            (12, unit.Select(at => (Kind: "remove", Unit: at, Size: 0))),
            (1, Gen.Const((Kind: "reload", Unit: Outside, Size: 0))));

        // The samples share _areas, _walls and one folder, hence a single thread.
        step.Array[1, 80].Sample(
            steps =>
            {
                _areas = new PathAreaMgr();
                _walls.Clear();
                // Save writes only after a change, so without this a reload early in one sample
                // could read the record of the sample before.
                ZoTools.EmptyDirectory(Folder);
                foreach (var (kind, at, size) in steps)
                {
                    if (kind == "add")
                        Build(Ring(at, size).Where(Field.Contains));
                    else if (kind == "remove")
                        Remove(at);
                    else
                        Reload();
                    AssertAgreesWithFloodFill();
                }
            },
            iter: 150,
            threads: 1);
        Assert.Empty(_sandbox.Errors);
    }

    [Fact]
    public void An_inner_room_stays_sealed_while_its_ring_is_joined_to_the_outer_one_and_parted_again()
    {
        Build([.. Ring(Int2.Zero(), 4), .. Ring(Int2.Zero(), 2)]);

        // One bridge gives two gaps into the same yard; a second halves the yard.
        Int2[] bridges = [new(3, 0), new(-3, 0)];
        foreach (var bridge in bridges)
        {
            Build([bridge]);
            AssertAgreesWithFloodFill();
        }

        // All walls are now one area that encloses three regions: the room inside the ring of
        // radius 2, and the yard of 18 units, which the two bridges split into halves of 8.
        Assert.Equal(3, Assert.Single(_areas.Areas()).CloseAreas.Count);
        // The bridges go first, which parts the rings; then the outer ring is opened on both
        // sides, and only the last removal, (2, 0), opens the inner room.
        foreach (var wall in bridges.Append(new(4, 0)).Append(new(-4, 0)).Append(new(2, 0)))
        {
            Remove(wall);
            AssertAgreesWithFloodFill();
        }

        Assert.True(_areas.IsExistPath(Int2.Zero(), Outside));
    }

    [Fact]
    public void Ids_are_not_reused_after_a_reload_nor_when_another_world_opens()
    {
        // The repeated (0, 0) must not use up an id: the two separate walls get 1 and 2.
        Build([new(0, 0), new(0, 0), new(3, 0)]);
        Reload();
        // Loading another world must not touch the counter of _areas, whose next wall still gets
        // 3.
        new PathAreaMgr().Load("another world");
        Build([new(-3, 0)]);

        Assert.Equal([1, 2, 3], _areas.Areas().Select(area => area.Id));
    }

    [Fact]
    public void The_record_is_written_only_after_a_change_and_in_its_fixed_layout()
    {
        string file = ZoTools.RecordPath<AreaMgrData>("default", Folder);
        _areas.Load(Folder);
        // Removing a wall that isn't there counts as no change, so the save after it writes
        // nothing.
        _areas.DelUnit(Int2.Zero());
        _areas.Save(Folder);
        Assert.False(File.Exists(file));

        _areas.AddUnit(Int2.Zero());
        _areas.Save(Folder);

        // The keys are units packed into one int, the first coordinate in the upper 16 bits and
        // the second in the lower 16. The neighbour (1, -1) gives 65536 + 65535 = 131071, and (-1,
        // 0) gives -65536.
        const string outline = """{"1":true,"65536":true,"131071":true,"65535":true,"-65536":true,"-65535":true}""";
        const string area = $$"""[1,{"0":true},[[-2,-2],[2,2]],{{outline}},{}]""";
        Assert.Equal(
            $$"""[{"1":{{area}}},null,null,"default",null,2,null,1,null,{"0":1},{}]""",
            MessagePackSerializer.ConvertToJson(File.ReadAllBytes(file)));

        // With the file gone, a save that writes nothing shows that the earlier save cleared the
        // mark of a change; the next AddUnit sets it again.
        File.Delete(file);
        _areas.Save(Folder);
        Assert.False(File.Exists(file));
        _areas.AddUnit(new Int2(5, 5));
        _areas.Save(Folder);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void The_file_holds_every_member_as_the_serializer_would_write_it()
    {
        Build([.. Ring(Int2.Zero(), 4), .. Ring(Int2.Zero(), 2)]);
        _areas.Save(Folder);

        var read = ZoTools.LoadItem<AreaMgrData>("default", Folder, true);

        // Comparing serialized bytes covers the serialized members of nested areas without relying
        // on an equality of Area.
        Assert.Equal(
            ZoSerializer.Serialize(_areas.Areas()), ZoSerializer.Serialize(read.FillAreas.Values.AsEnumerable()));
        Assert.Equal(
            ZoSerializer.Serialize(read), File.ReadAllBytes(ZoTools.RecordPath<AreaMgrData>("default", Folder)));
    }

    [Fact]
    public void The_nearest_free_unit_is_never_the_centre()
    {
        // The centre is free here, yet the search must pass over it and over the wall at (0, 1).
        Build([new(0, 1)]);
        Assert.True(_areas.GetAroundEmptyUnit(Int2.Zero(), out var free));
        Assert.Equal(new Int2(1, 0), free);

        Build(Ring(Int2.Zero(), 1));
        Assert.False(_areas.GetAroundEmptyUnit(Int2.Zero(), out free, radius: 1));
        // On failure the out value is the centre, so callers have to look at the returned bool
        // before they use it.
        Assert.Equal(Int2.Zero(), free);
    }

    private static HexWalk Ring(Int2 center, int radius) => ZoTools.YieldHexagonAround(center, radius);

    /// <summary>
    /// The limit of Radius + 1 keeps the flood finite and leaves one open ring around the field,
    /// through which it can get round any wall. The barrier is passed in because the fill serves
    /// both ways: over free ground, and over walls to collect one group.
    /// </summary>
    private static HashSet<Int2> Fill(Int2 start, Func<Int2, bool> isBarrier) =>
        [.. ZoTools.Flood(start, unit => ZoTools.HexDistance(unit, Int2.Zero()) > Radius + 1 || isBarrier(unit))];

    private void Build(IEnumerable<Int2> units)
    {
        foreach (var unit in units)
        {
            _areas.AddUnit(unit);
            _walls.Add(unit);
        }
    }

    private void Remove(Int2 unit)
    {
        _areas.DelUnit(unit);
        _walls.Remove(unit);
    }

    /// <summary>
    /// A manager without changes writes nothing, so Load then reads the last record, or starts
    /// empty if there is none.
    /// </summary>
    private void Reload()
    {
        _areas.Save(Folder);
        _areas = new PathAreaMgr();
        _areas.Load(Folder);
    }

    private void AssertAgreesWithFloodFill()
    {
        var unseen = Field.Append(Outside).Except(_walls).ToHashSet();
        var earlierRegions = new List<Int2>();
        // Each round floods one region, which must be connected throughout and cut off from the
        // start of each earlier region. One start per region is enough, as its other units have
        // just been shown to reach it. A region contains its own start, so unseen shrinks and the
        // loop ends.
        while (unseen.Count > 0)
        {
            var start = unseen.First();
            var region = Fill(start, _walls.Contains);
            Assert.True(region.All(unit => _areas.IsExistPath(start, unit)), $"The region of {start} is cut up.");
            Assert.DoesNotContain(earlierRegions, other => _areas.IsExistPath(start, other));
            earlierRegions.Add(start);
            unseen.ExceptWith(region);
        }

        Assert.True(_walls.SetEquals(Field.Where(_areas.IsInFillArea)));
        // A wall has no path even to itself.
        Assert.DoesNotContain(_walls, wall => _areas.IsExistPath(wall, wall));
        Assert.Equal(_walls.Count, _areas.Areas().Sum(area => area.Units.Count));
        foreach (var area in _areas.Areas())
            AssertIsWholeGroupWithItsRegions(area);
    }

    private void AssertIsWholeGroupWithItsRegions(Area area)
    {
        var members = area.Units.Keys.Select(Int2.FromInt).ToList();
        // Here the free units are the barrier, so the fill collects the walls that touch each
        // other; the area must be exactly that group, neither split nor merged with another.
        Assert.True(Fill(members[0], unit => !_walls.Contains(unit)).SetEquals(members));
        Assert.True(members.TrueForAll(unit => _areas.GetArea(unit) == area && area.IsInBbox(unit)));

        // Except also drops duplicates, which matters because neighbouring members share outline
        // units and the sorted sequences are compared one by one.
        var outline = members.SelectMany(unit => Ring(unit, 1)).Except(members).Select(unit => unit.ToInt);
        Assert.Equal(outline.Order(), area.Outlines.Keys.Order());

        // Only this area blocks the fill, so walls of other areas inside it count as enclosed. A
        // ring of radius 4 around one of radius 2 encloses 37 units, the 12 inner walls among
        // them.
        var enclosed = Field.Except(members).Except(Fill(Outside, area.Contains)).Select(unit => unit.ToInt);
        Assert.Equal(enclosed.Order(), area.CloseAreas.Values.SelectMany(region => region.Units.Keys).Order());
    }
}
