/*
 * Checks what happens to clients, creatures, machines and saved data when chunks enter and leave
 * memory. Travel teleports a player and waits for the chunks, which drops a chunk that no window
 * covers any longer and loads it again on return. Objects fetched before such a trip may be stale
 * afterwards, so the tests look them up again by uuid or count through the server. Join must come
 * first, since a window belongs to a client.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

public sealed class ChunkStreamingTests : IDisposable
{
    private const string Villager = "NPCMale";

    /// <summary>
    /// Lies in chunk (10, 0). Its window covers x from 9 to 11 and the one at the start -1 to 1, so
    /// they share no chunk and two players hold 9 + 9 = 18.
    /// </summary>
    private static readonly Int2 FarAway = new(330, 10);

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EachClientHoldsItsOwnWindowAndHearsOnlyOfThat()
    {
        var (ann, bob) = (_server.Join("ann"), _server.Join("bob"));

        Travel(ann, FarAway);
        Assert.Equal(Window(10, 0), ann.Chunks().Keys.ToHashSet());
        Assert.Equal(Window(0, 0), bob.Chunks().Keys.ToHashSet());
        Assert.Equal(18, _server.World._chunkMgr.Count);
        Assert.Equal(1, bob.Count(TO_CLIENT_ENTITY_LEAVE_AOI));

        // Clearing bob's messages first makes the count below cover only ann's steps, which happen
        // outside his window.
        bob.Clear();
        ann.Walk(Vector3.UnitX, ticks: 3);
        Assert.Equal(0, bob.Count(TO_CLIENT_ENTITY_SIMPLE_MOVE));

        Travel(ann, new Int2(5, 5));
        var seen = Assert.Single(bob.All<ToClientEntityJoinAoi>(TO_CLIENT_ENTITY_JOIN_AOI));
        Assert.Equal(ann.Colonist.uuid, seen.Entity?.uuid);
        Assert.Equal(9, _server.World._chunkMgr.Count);
        Assert.Empty(_server.Errors);
    }

    [Theory]
    [InlineData("travel")]
    [InlineData("leave")]
    [InlineData("leave as another arrives")]
    public void CreaturesAndMachinesComeBackToLifeWithTheirChunk(string absence)
    {
        var ann = _server.Join("ann");
        var villager = _server.Spawn(Villager, new Int2(9, 9));
        _server.Actor.AddDropItem(new ItemStack("wood", 1), new Int2(4, 4), "ann");
        _server.Tick();

        if (absence == "travel")
        {
            Travel(ann, FarAway);
            Assert.Empty(_server.Actor.ActivePlaceItems[PlaceItem.DropItemRoot]);
            Travel(ann, new Int2(0, 0));
        }
        else if (absence == "leave")
        {
            ann.Leave();
            _server.Join("bob");
        }
        else
        {
            // The chunk is dropped and taken again within one tick.
            ann.Send(TO_SERVER_CLIENT_EXIT, 0);
            _server.Join("bob");
        }

        var reloaded = Assert.IsType<Entity>(_server.World._entityMgr.GetItem(villager.uuid));
        // A different object under the same uuid proves that the chunk was really unloaded and
        // read back, not merely kept.
        Assert.NotSame(villager, reloaded);
        Assert.Single(_server.Actor.ActivePlaceItems[PlaceItem.DropItemRoot]);

        // Only a ticking actor notices that its entity has no blood left.
        reloaded.SetProp(nameof(SurvivalProp.Blood), 0);
        _server.TickUntil(() => reloaded.IsDead, maxTicks: 3);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AMachineRunsThroughItsLastFrameAndKeepsItAcrossAnUnload()
    {
        var ann = _server.Join();
        var crate = _server.Place("BiomesPrefab/Building/crate", new Int2(3, 3));
        var lastFrame = _server.Frame + 200;
        _server.Actor.SetPlaceItemActiveExpireTime(crate, lastFrame);
        var active = _server.Actor.ActivePlaceItems["BiomesPrefab/Building/crate"];
        // Without a default to fall back on, the last frame found after the trip has to come from
        // what was saved with the machine.
        crate.DefaultActiveInfo = null;

        Travel(ann, FarAway);
        Travel(ann, new Int2(0, 0));
        // Stops with the clock just past the last frame, while the entry is still listed; the
        // following tick removes it.
        _server.TickUntil(() => _server.Frame > lastFrame);
        Assert.Equal(lastFrame, active[crate.uuid]);

        _server.Tick();
        Assert.Empty(active);
    }

    [Fact]
    public void AChunkThatCannotBeWrittenStaysInMemoryForTheNextSave()
    {
        var ann = _server.Join();
        var crate = _server.Place("BiomesPrefab/Building/crate", new Int2(3, 3));
        _server.Give(crate, "wood", 5);
        // A directory with the name of the chunk's file makes writing it fail. The crate must then
        // stay in memory, so that the restart, once the directory is gone, can save it with its
        // five wood.
        var obstacle = Directory.CreateDirectory(ZoTools.MakePathAbs(_server.World.StageFolder + "/ChunkData/0.json"));

        Travel(ann, FarAway);
        Assert.StartsWith("Cannot Stage Chunk", Assert.Single(_server.Errors));
        Assert.Equal(0, ann.Count(TO_ANY_SERVER_EXCEPTION));

        obstacle.Delete();
        _server.Restart();
        Travel(_server.Join(), new Int2(0, 0));
        Assert.Equal(5, _server.Count(crate, "wood"));
    }

    private static HashSet<Int2> Window(int x, int z) =>
        [.. from dx in Enumerable.Range(-1, 3) from dz in Enumerable.Range(-1, 3) select new Int2(x + dx, z + dz)];

    private void Travel(TestClient player, Int2 unit)
    {
        _server.Teleport(player.Colonist, unit);
        _server.LoadChunks();
    }
}
