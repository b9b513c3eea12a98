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
        var bob = _server.Join("bob");
        bob.User.Money = 30;
        var bobsColonist = bob.Colonist.uuid;
        bob.Leave();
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
        // Bob's colonist stayed in the world, quiet; it is his again, and he is told what the lost record cost.
        bob = _server.Join("bob");
        Assert.True(bob.Welcome.Success);
        Assert.Equal(bobsColonist, bob.User.BindEntityUuid);
        Assert.Equal([bobsColonist], bob.User.TeamEntities.Keys);
        Assert.Equal(0, bob.User.Money);
        Assert.Single(_server.World._entityMgr.Values(), entity => entity.TeamName == "bob");
        _server.Tick(2);
        Assert.Contains(RoomDataActor.SetAsideRecordText(colonistsBack: true), bob.Effects("ServerMsg").SelectMany(tip => tip.strings ?? []));
        _server.Tick(20);
        Assert.Empty(_server.Errors);

        // The record made again is an ordinary one: it is saved, and brings him back to the same colonist.
        bob.Leave();
        _server.Tick();
        _server.Actor.SaveData(false);
        _server.Reopen();
        Assert.Empty(_server.World.UsersSetAside);
        Assert.Equal(bobsColonist, _server.Join("bob").User.BindEntityUuid);
    }

    /// <summary>
    /// A user that only a slot damaged otherwise had is lost whichever slot opens: an older slot that holds every user
    /// of the slot with an unreadable record opens, and costs nobody's record.
    /// </summary>
    [Fact]
    public void AnOlderWholeSlotWithEveryReadableUserOpensBeforeOneThatWouldLoseARecord()
    {
        _server.Join();
        _server.Join("bob").Leave();
        _server.Tick();
        _server.Actor.SaveData(false);
        _server.Actor.SaveData(false);
        _server.Join("cat").Leave();
        _server.Tick();
        _server.Actor.SaveData(false);
        var slots = Slots();
        Directory.Delete(Path.Join(SlotFolder(slots[0]), nameof(ChunkData)), recursive: true);
        File.WriteAllBytes(ZoTools.RecordPath<ClientUser>("bob", SlotFolder(slots[1])), []);

        var (opened, lost) = Assert.IsType<(RoomConfig, IReadOnlyList<string>)>(WorldSaves.OpenableSlot(slots, World));

        Assert.Equal(slots[2].SlotUuid, opened.SlotUuid);
        Assert.Empty(lost);
        Assert.True(File.Exists(ZoTools.RecordPath<ClientUser>("bob", SlotFolder(slots[1]))));
    }

    /// <summary>
    /// A save made while the user played holds the colonist as online; with its user set aside it stays away, and
    /// comes back with its user as any member does, streaming chunks around it until its user leaves.
    /// </summary>
    [Fact]
    public void AColonistSavedWhileItsUserPlayedComesBackAsAMemberWhenItsRecordIsSetAside()
    {
        _server.Join();
        var bob = _server.Join("bob");
        var bobsColonist = bob.Colonist.uuid;
        _server.Tick();
        _server.Actor.SaveData(false);
        foreach (var slot in Slots())
        {
            var record = ZoTools.RecordPath<ClientUser>("bob", SlotFolder(slot));
            if (File.Exists(record))
                File.WriteAllBytes(record, []);
        }

        Assert.NotNull(WorldSaves.OpenableSlot(Slots(), World));
        _server.Reopen();
        _server.Join();
        _server.Tick(5);
        Assert.DoesNotContain(bobsColonist, _server.Host.ActorMgr.Actors.Keys);

        _server.Sandbox.ClearErrors();
        bob = _server.Join("bob");
        Assert.Equal(bobsColonist, bob.User.BindEntityUuid);
        Assert.Contains(bobsColonist, _server.Actor.AOIChunkLoader.Keys);
        bob.Leave();
        _server.Tick(5);
        Assert.Empty(_server.Errors);
    }

    /// <summary>A team with no creature left in the world gets a first colonist, as a new player does.</summary>
    [Fact]
    public void AUserSetAsideWithNoCreatureLeftStartsAgainWithANewColonist()
    {
        _server.Join();
        var bob = _server.Join("bob");
        var bobsColonist = bob.Colonist;
        bob.Leave();
        _server.Tick();
        _server.Actor.SaveData(false);
        var slot = Slots()[0];
        File.WriteAllBytes(ZoTools.RecordPath<ClientUser>("bob", SlotFolder(slot)), []);
        foreach (var chunk in Directory.GetFiles(Path.Join(SlotFolder(slot), nameof(ChunkData))))
        {
            var record = ZoSerializer.DeserializeUntrusted<ChunkData>(File.ReadAllBytes(chunk))!;
            if (record.entities?.TryRemove(bobsColonist.uuid, out _) == true)
                File.WriteAllBytes(chunk, ZoSerializer.Serialize(record));
        }

        Assert.NotNull(WorldSaves.OpenableSlot(Slots(), World));
        _server.Reopen();
        Assert.Contains("bob", _server.World.UsersSetAside);

        bob = _server.Join("bob");
        Assert.True(bob.Welcome.Success);
        Assert.NotEqual(bobsColonist.uuid, bob.User.BindEntityUuid);
        _server.Tick(2);
        Assert.Contains(RoomDataActor.SetAsideRecordText(colonistsBack: false), bob.Effects("ServerMsg").SelectMany(tip => tip.strings ?? []));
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
