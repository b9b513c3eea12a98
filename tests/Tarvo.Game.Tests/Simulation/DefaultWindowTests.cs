using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>A player's window as a new world has it, 13 by 13 chunks, where the other tests hold 3 by 3.</summary>
public sealed class DefaultWindowTests : IDisposable
{
    private const int Side = 13;

    private readonly TestServer _server = new(configure: config => config.userChunkLoadRadius =
        TemplateMgr.Instance.RoomConfigTemplates.GetItem("default")!.userChunkLoadRadius);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_player_holds_the_169_chunks_around_the_camera_and_a_jump_trades_only_the_edges()
    {
        var ann = _server.Join();
        Assert.Equal(Side / 2, _server.Config.userChunkLoadRadius);
        Assert.Equal(Window(0, 0), ann.Chunks().Keys.ToHashSet());
        Assert.Equal(Side * Side, _server.World._chunkMgr.Count);

        // Three chunks east and two north: the bands that enter the window are sent, those that leave it taken back.
        ann.Clear();
        var chunk = _server.Config.SizeOfChunk();
        _server.Teleport(ann.Colonist, new Int2(3 * chunk + 16, 2 * chunk + 16));
        _server.LoadChunks();

        var entered = Window(3, 2).Except(Window(0, 0)).ToHashSet();
        Assert.Equal((Side * Side) - ((Side - 3) * (Side - 2)), ann.Count(TO_CLIENT_LOAD_CHUNK));
        Assert.Equal(entered, ann.Chunks().Keys.ToHashSet());
        Assert.Equal(
            Window(0, 0).Except(Window(3, 2)).ToHashSet(),
            ann.All<Int3>(TO_CLIENT_UNLOAD_CHUNK).Select(unloaded => unloaded.xz()).ToHashSet());
        Assert.Equal(Side * Side, _server.World._chunkMgr.Count);
        Assert.Empty(_server.Errors);
    }

    private static HashSet<Int2> Window(int x, int z) =>
    [
        .. from dx in Enumerable.Range(-Side / 2, Side)
           from dz in Enumerable.Range(-Side / 2, Side)
           select new Int2(x + dx, z + dz),
    ];
}
