/*
 * Checks how entities enter, move through and leave the world, and that the records of an entity's
 * place agree: its own position, the occupant listed in its unit, its chunk's entities and the
 * chunk's EntityUnits. UpdateEntityPosition does the moving and reports through isUpdate whether
 * the step was accepted; a refused step leaves the walker where it was. Two tests compare the
 * Gather methods with the Around enumerators, which serve as the reference for both content and
 * order. SaveAndReopen shows what reached the disk.
 */
namespace Tarvo.Game.Tests.World;

public sealed class EntityWorldTests : WorldFixture
{
    [Theory]
    [InlineData(0, 0, 0.7f, true)]
    [InlineData(1, 0, 0.5f, false)]
    [InlineData(1, 0, 0.05f, true)] // The corners of a wall's unit are passable.
    [InlineData(1, 0, 0.95f, true)]
    [InlineData(1, 1, 0.5f, false)] // Between two walls.
    [InlineData(-1, -1, 0.5f, true)] // Past only one.
    [InlineData(32, 0, 0.5f, false)]
    [InlineData(65_536, 0, 0.5f, false)] // Would share the key of the unit it stands on.
    [InlineData(1 << 20, 2, 0.5f, false)]
    [InlineData(0, 0, float.NaN, false)]
    [InlineData(0, 0, float.PositiveInfinity, false)]
    public void Walls_and_unknown_land_stop_a_move(int x, int z, float fraction, bool isMoved)
    {
        // The walls leave the diagonal to (1,1) pinched between (1,0) and (0,1), while the one to
        // (-1,-1) has only (-1,0) beside it, so just the second is open.
        Place(Wall, 1, 0);
        Place(Wall, 0, 1);
        Place(Wall, -1, 0);
        var walker = Spawn("walker", 0, 0);
        var target = PointIn(x, z, fraction);

        Assert.Equal(isMoved, World.UpdateEntityPosition("walker", target).isUpdate);

        Assert.Equal(isMoved ? target : PointIn(0, 0), walker.position);
        var occupants = World.AroundItemEnumerator(Int2.Zero(), 3);
        Assert.Equal(walker.position, Assert.Single(occupants, item => item.dataUuid == "walker").position);
    }

    [Theory]
    [InlineData(31, 31, 1)] // Where four chunks meet.
    [InlineData(30, 5, 2)]
    [InlineData(3, 3, 1)]
    public void The_gathered_neighbours_are_those_of_the_walks_in_their_order(int x, int z, int radius)
    {
        // An occupant that is no entity, inside the radius, so the gathering has to filter by
        // type. The entities below reach one ring past the radius to expose a search that goes too
        // far.
        Place(Bush, x, z - 1);
        var at = 0;
        foreach (var unit in ZoTools.YieldFillHexagonAround(new Int2(x, z), radius + 1))
        {
            if (unit != new Int2(x, z - 1))
                Spawn($"e{at++}", unit.x, unit.y);
        }

        var occupants = new List<MapItemData>();
        World.GatherEntityOccupants(new Int2(x, z), radius, occupants);
        var walked = World.AroundItemEnumerator(new Int2(x, z), radius).Where(o => o.itemType == MapItemType.Entity);
        Assert.Equal(walked.Select(o => o.dataUuid), occupants.Select(o => o.dataUuid));
        Assert.True(occupants.Count > 1);

        var entities = new List<Entity>();
        World.GatherEntitiesAround(PointIn(x, z), radius + 0.5f, entities);
        var around = World.AroundEntityEnumerator(PointIn(x, z), radius + 0.5f).Select(entity => entity.uuid);
        Assert.Equal(around, entities.Select(entity => entity.uuid));
        Assert.InRange(entities.Count, 2, at - 1);
    }

    /// <summary>The chunks' lists of units with entities, made first and then kept through the world's changes.</summary>
    [Fact]
    public void The_units_known_to_hold_entities_follow_moves_arrivals_and_departures()
    {
        var random = new Random(7);
        var chunks = World._chunkMgr.Values().ToList();
        // Makes each chunk's list while the land is still empty; the checks below then read
        // EntityUnits as the changes have left it.
        foreach (var chunk in chunks)
            RoomDataMgr.EntityUnitsOf(chunk);

        var living = new List<string>();
        var placed = new List<PlaceItem>();
        var found = 0;
        for (var step = 0; step < 600; step++)
        {
            // Values run from -14 to 29, so a walk of radius 2 around them stays within the loaded
            // -16 to 31.
            var (x, z) = (random.Next(-14, 30), random.Next(-14, 30));
            // A case whose guard fails falls to a later one: with nobody alive, 0 to 3 end in
            // default and spawn, and a 4 that does not remove an item tries to place one.
            switch (random.Next(6))
            {
                case 0 or 1 or 2 when living.Count > 0:
                    var walker = World._entityMgr.GetItem(living[random.Next(living.Count)])!;
                    var stride = new Vector3(random.NextSingle() * 4 - 2, 0, random.NextSingle() * 4 - 2);
                    World.UpdateEntityPosition(walker.uuid, walker.position + stride);
                    break;
                case 3 when living.Count > 0:
                    var leaving = living[random.Next(living.Count)];
                    if (random.Next(2) == 0)
                        World.RemoveEntity(leaving);
                    else
                        World.ForgetEntity(World._entityMgr.GetItem(leaving)!);
                    living.Remove(leaving);
                    break;
                case 4 when placed.Count > 0 && random.Next(2) == 0:
                    var item = placed[random.Next(placed.Count)];
                    World.RemovePlaceItem(item);
                    placed.Remove(item);
                    break;
                case 4:
                    // A bush keeps its unit's record in place when an entity leaves, so a unit can
                    // have occupants and still not belong on the list.
                    if (World.AddPlaceItem(Bush, new Int2(x, z), out _, out var bush, []))
                        placed.Add(bush);
                    break;
                default:
                    living.Add(Spawn($"e{step}", x, z).uuid);
                    break;
            }

            foreach (var chunk in chunks)
            {
                // Rebuilt from the units at every step. Sorting makes the order irrelevant, but a
                // unit listed twice still fails the comparison.
                var holding = chunk.units
                    .Where(unit => unit.Value.add.Values.Any(o => o.data.itemType == MapItemType.Entity))
                    .Select(unit => unit.Key);
                Assert.Equal(holding.Order(), chunk.EntityUnits!.Order());
            }

            // Centred on someone alive where possible, so that the walks have something to
            // compare; the count after the loop guards against a run of empty lists.
            var center = living.Count > 0
                ? ZoTools.PosToUnit(World._entityMgr.GetItem(living[random.Next(living.Count)])!.position).xz()
                : new Int2(x, z);
            var gathered = new List<MapItemData>();
            World.GatherEntityOccupants(center, 2, gathered);
            var walked = World.AroundItemEnumerator(center, 2).Where(o => o.itemType == MapItemType.Entity);
            Assert.Equal(walked.Select(o => o.dataUuid), gathered.Select(o => o.dataUuid));
            found += gathered.Count;
        }

        Assert.True(found > 100, $"The walks found {found} entities.");
    }

    [Theory]
    [InlineData(0, 0, 0.7f, true)]
    [InlineData(2, 0, 0.5f, true)] // Across the rest of the building that was finished around her.
    [InlineData(-1, 0, 0.5f, true)]
    [InlineData(0, 1, 0.5f, false)] // Into the wall beside it.
    public void A_walker_buried_by_a_building_may_leave_it_but_not_enter_other_walls(
        int x, int z, float fraction, bool isMoved)
    {
        var walker = Spawn("walker", 0, 0);
        // Covers x 0 to 2, the walker's unit included. The unit (2,0) is therefore a wall as well,
        // and only her standing in the same building opens it to her.
        Place(LongWall, 0, 0);
        Place(Wall, 0, 1);

        Assert.Equal(isMoved, World.UpdateEntityPosition("walker", PointIn(x, z, fraction)).isUpdate);
        if (isMoved)
            Assert.False(World.UpdateEntityPosition("walker", PointIn(0, 1)).isUpdate);
    }

    [Fact]
    public void An_entity_that_crosses_a_border_is_saved_in_its_new_chunk_only()
    {
        Spawn("walker", 15, 0);
        // Puts the walker into the old chunk's file first, so the later save must rewrite that
        // chunk too, or she would still be found there.
        SaveAndReopen();

        var move = World.UpdateEntityPosition("walker", PointIn(16, 0));
        SaveAndReopen();

        Assert.True(move.isNewChunk && move.isNewUnit);
        Assert.Equal((Int2.Zero(), new Int2(1, 0)), (move.oldChunkUnit, move.newChunkUnit));
        Assert.Equal((new Int2(15, 0), new Int2(16, 0)), (move.oldUnitData?.unit, move.newUnitData?.unit));
        Assert.True(Chunk(0, 0).entities.IsEmpty && Chunk(0, 0).units.IsEmpty);
        Assert.Equal(["walker"], Chunk(1, 0).entities.Keys);
    }

    [Theory]
    [InlineData(ControlState.AutoWork, 202)]
    [InlineData(ControlState.Manual, 0)]
    public void A_worker_that_gets_nowhere_is_lifted_to_a_free_unit(ControlState state, int liftedAt)
    {
        Place(Wall, 0, 1);
        var worker = Spawn("worker", 0, 0);
        worker.ControlState = state;

        // The lazy query stops at the first accepted request, so the position checked below is the
        // one right after the lift; 0 means that none of the 300 was accepted.
        int request = Enumerable.Range(1, 300)
            .FirstOrDefault(_ => World.UpdateEntityPosition("worker", PointIn(0, 1)).isUpdate);

        Assert.Equal(liftedAt, request);
        Assert.Equal(liftedAt > 0 ? new Vector3(1, 0, 0) : PointIn(0, 0), worker.position);
    }

    [Fact]
    public void A_new_entity_brings_its_chunk_and_gear_of_its_own()
    {
        var far = World.AddNewEntity("far", Colonist, 100, 0);
        var near = World.AddNewEntity("near", Colonist);

        Assert.Null(World.AddNewEntity("far", Colonist));
        // x 100 lies in chunk 6, which covers 96 to 111 and is beyond the land loaded at the
        // start, so adding the entity had to bring it in.
        Assert.Equal(new Vector3(100, 2, 0), Chunk(6, 0).entities["far"].position);
        string?[] axes = [.. new[] { far, near }.Select(one => one?.Backpack.GetStackBySlot("WEAPON")?.Uuid)];
        Assert.All(axes, axe => Assert.Matches("^axe-.{36}$", axe));
        Assert.Distinct(axes);
    }

    [Fact]
    public void An_entity_arrives_only_on_free_land_and_leaves_no_trace()
    {
        Place(Wall, 1, 0);
        var guest = new Entity { uuid = "guest", position = PointIn(1, 0) };
        Assert.False(World.AddExistedEntity(guest));

        guest.position = PointIn(2, 0);
        Assert.True(World.AddExistedEntity(guest));
        Assert.False(World.IsEntityDead(guest));
        World.RemoveEntity("guest");
        SaveAndReopen();

        Assert.True(World.IsNothingInUnit(new Int2(2, 0)));
        Assert.True(World.IsEntityDead(guest));
        World.UnloadChunk(Int2.Zero());
        // An entity missing from a loaded chunk counts as dead; once the chunk is unloaded the
        // same question gets false, since absence proves nothing then.
        Assert.False(World.IsEntityDead(guest));
    }
}
