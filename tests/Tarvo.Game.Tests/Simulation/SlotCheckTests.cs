namespace Tarvo.Game.Tests.Simulation;

/// <summary>
/// Which slot a world opens from: one that has lost a folder of records that the rest of it shows it had is not
/// whole, and a user's record that no slot can read is set aside, costing that user alone.
/// </summary>
public sealed class SlotCheckTests : IDisposable
{
    private const string World = TestWorlds.Name;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ANewWorldSavedBeforeAnybodyJoinedIsWhole()
    {
        _server.Actor.SaveData(false);

        var slot = Slots()[0];
        Assert.Empty(RecordFiles(slot, nameof(ClientUser)));
        Assert.Null(WorldSaves.FindDamage(slot, World));
    }

    [Theory]
    [InlineData(nameof(ClientUser), false)]
    [InlineData(nameof(ClientUser), true)]
    [InlineData(nameof(ChunkData), false)]
    [InlineData(nameof(ChunkData), true)]
    public void ASlotThatLostAFolderOfRecordsIsPassedOverForTheOneBefore(string records, bool madeAFile)
    {
        _server.Join();
        _server.Actor.SaveData(false);
        _server.Actor.SaveData(false);
        var slots = Slots();
        var folder = Path.Join(SlotFolder(slots[0]), records);
        Directory.Delete(folder, recursive: true);
        if (madeAFile)
            File.WriteAllText(folder, "not a folder");

        Assert.Contains(records, WorldSaves.FindDamage(slots[0], World));
        var (opened, lost) = Assert.IsType<(RoomConfig, IReadOnlyList<string>)>(WorldSaves.OpenableSlot(slots, World));
        Assert.Equal(slots[1].SlotUuid, opened.SlotUuid);
        Assert.Empty(lost);
        Assert.Null(WorldSaves.OpenableSlot(slots[..1], World));
    }

    /// <summary>The world's first save, from before anybody joined, is whole, but opening it would cost everyone.</summary>
    [Fact]
    public void AUserRecordThatNoSlotCanReadIsSetAsideAndCostsThatUserAlone()
    {
        _server.Actor.SaveData(false);
        var ann = _server.Join();
        ann.User.Money = 70;
        _server.Join("bob").Leave();
        _server.Tick();
        _server.Actor.SaveData(false);
        _server.Actor.SaveData(false);
        var slots = Slots();
        foreach (var slot in slots[..2])
            File.WriteAllBytes(ZoTools.RecordPath<ClientUser>("bob", SlotFolder(slot)), []);
        Assert.Null(WorldSaves.FindDamage(slots[2], World));

        var (opened, lost) = Assert.IsType<(RoomConfig, IReadOnlyList<string>)>(WorldSaves.OpenableSlot(slots, World));

        Assert.Equal(slots[0].SlotUuid, opened.SlotUuid);
        Assert.Equal(["bob"], lost);
        Assert.Null(WorldSaves.FindDamage(opened, World));
        var kept = Assert.Single(Directory.GetFiles(Path.Join(SlotFolder(opened), nameof(ClientUser)), "bob.json.damaged-*"));
        Assert.Empty(File.ReadAllBytes(kept));
        Assert.Contains("bob.json", WorldSaves.FindDamage(slots[1], World));

        _server.Reopen();
        Assert.Equal(opened.SlotUuid, _server.Config.VersionSlot);
        Assert.Null(_server.World._userMgr.GetItem("bob"));
        _server.Sandbox.ClearErrors();
        Assert.Equal(70, _server.Join().User.Money);
        Assert.True(_server.Join("bob").Welcome.Success);
        _server.Tick(20);
        // Bob's first colonist stays in the world, as a creature of a team that had no user until he came back.
        Assert.Empty(_server.Errors);
    }

    private static List<RoomConfig> Slots() =>
        [.. WorldSaves.ListSlots($"{WorldSaves.Folder}/{World}", World).OrderByDescending(slot => slot.lastUpdateTime)];

    private static string SlotFolder(RoomConfig slot) => ZoTools.MakePathAbs(slot.VersionFolder());

    private static string[] RecordFiles(RoomConfig slot, string records)
    {
        var folder = Path.Join(SlotFolder(slot), records);
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }
}
