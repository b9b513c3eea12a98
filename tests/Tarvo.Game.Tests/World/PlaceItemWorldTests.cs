/*
 * Follows placed items through the world: the units they cover, the walls they add to AreaMgr, the
 * power link between generator and machine, and the interests offered to teams. Tests place items,
 * remove them through RemovePlaceItem and check that these records still agree. Some unload or
 * reopen chunks in between, because an item can cross a chunk border and a power link is not
 * saved.
 */
namespace Tarvo.Game.Tests.World;

public sealed class PlaceItemWorldTests : WorldFixture
{
    [Fact]
    public void An_item_across_a_chunk_border_is_removed_whole_or_not_at_all()
    {
        Int2[] covered = [new(14, 0), new(15, 0), new(16, 0)];
        var wall = Place(LongWall, 14, 0);
        World.UnloadChunk(new Int2(1, 0));

        // Refused because x 16 lies in the unloaded chunk. Nothing may be cleared at 14 and 15
        // first, or part of a wall would be left.
        Assert.False(World.RemovePlaceItem(wall.uuid, out _));
        World.AddChunk(Chunk(1, 0));
        Assert.All(covered, unit => Assert.True(World.IsUnitBarrier(unit) && World.AreaMgr.IsInFillArea(unit)));

        SaveAndReopen();
        Assert.True(World.RemovePlaceItem(wall.uuid, out _));
        SaveAndReopen();
        Assert.All(covered, unit => Assert.True(World.IsNothingInUnit(unit)));
        Assert.Equal((0, 0), (World.AreaMgr.AreaCount(), World.PlaceItemMgr.Count));
    }

    [Fact]
    public void Removal_passes_over_a_unit_that_has_lost_its_record()
    {
        var wall = Place(LongWall, 0, 0);
        // Takes the record from under the wall's last unit. Removal must still clear the other two
        // units, and AreaMgr for all three.
        Chunk(0, 0).units.TryRemove(new Int2(2, 0).ToInt, out _);

        Assert.True(World.RemovePlaceItem(wall));
        Assert.Empty(Chunk(0, 0).units);
        Assert.Equal(0, World.AreaMgr.AreaCount());
    }

    [Fact]
    public void A_unit_is_a_wall_until_its_last_collider_goes()
    {
        PlaceItem first = Place(Wall, 3, 3), second = Place(Wall, 3, 3);

        World.RemovePlaceItem(first);
        Assert.True(World.AreaMgr.IsInFillArea(new Int2(3, 3)));
        World.RemovePlaceItem(second);
        Assert.Equal(0, World.AreaMgr.AreaCount());
    }

    [Fact]
    public void A_machine_offers_work_only_while_a_generator_reaches_it()
    {
        var forge = Place(Forge, 0, 0, Team);
        (string?, bool) Supply() => (forge.GetMachine()?.PowerProvider, Pois.GetXoiByUuid(forge.uuid).Any());
        // Six units away is out of the forge's reach and five is within it. The first generator to
        // reach it keeps the link when another arrives, and the link passes on when that first one
        // is removed.
        Place(Generator, 6, 0);
        Assert.Equal((null, false), Supply());

        PlaceItem first = Place(Generator, 5, 0), second = Place(Generator, -2, 0);
        Assert.Equal((first.uuid, true), Supply());
        World.RemovePlaceItem(first);
        Assert.Equal((second.uuid, true), Supply());
        Assert.Equal(second.uuid, Place(Forge, -6, 0).GetMachine()?.PowerProvider);
        World.RemovePlaceItem(second);
        Assert.Equal((null, false), Supply());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_machine_has_its_power_again_when_its_land_loads_again_whichever_chunk_comes_first(int first, int then)
    {
        // The link is not saved: after a reload a machine would offer no work, and without work it never runs to
        // find its generator again.
        var forge = Place(Forge, 14, 2, Team);
        var generator = Place(Generator, 18, 2);
        World.UnloadChunk(Int2.Zero());
        World.UnloadChunk(new Int3(1, 0, 0));

        // Forge and generator stand four units apart across the border at x 16, so the link can be
        // made only once the second chunk is in.
        World.AddChunk(Chunk(first, 0));
        World.AddChunk(Chunk(then, 0));
        World.RefreshMachineXoi(forge.uuid);

        var loaded = Chunk(0, 0).placeItems[forge.uuid];
        Assert.Equal(generator.uuid, loaded.GetMachine()?.PowerProvider);
        Assert.NotEmpty(Pois.GetXoiByUuid(forge.uuid, Team));
    }

    [Fact]
    public void A_dropped_pile_is_offered_to_its_teams_but_a_bush_must_be_planned()
    {
        Assert.True(World.AddDropItem(new ItemStack("wood", 4), new(1, 1), out var occupant, out var pile, [Team]));
        Place(Bush, 2, 2, Team);

        Assert.Equal(pile.uuid, occupant.dataUuid);
        Assert.Equal(4, Assert.Single(Rois.GetXoiByTag("wood", Team)).Count);
        Assert.Equal(pile.uuid, Assert.Single(Pois.GetXoiByTag(PoiType.MOVABLE, Team)).Uuid);
        // The bush was placed for Team as well, but without a plan it is not offered, unlike the
        // pile.
        Assert.Empty(Pois.GetXoiByTag(PoiType.COLLECTABLE));
        Assert.False(World.AddPlaceItem("no such thing", Int2.Zero(), out _, out _));
    }
}
