/*
 * Follows records through the stores: from templates and tables into memory, on to files under a
 * slot name, and back. Adding, removing and soft deleting change the store in memory, and
 * ApplyAllChange then carries the changes to disk. The later tests cover the read-only views and
 * the deep copies, which may be taken while an owner changes the record. Each test has its own
 * sandbox, made before the store and disposed at the end.
 */
namespace Tarvo.Foundation.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly DataMgr<Crate> _store = new(isBinary: true);

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RecordsFromTemplatesAndTablesComeBackEqual(bool binary)
    {
        _sandbox.UseResources(
            ("DataTemplate/Crate/box.json", """
                {"uuid": "things/box", "FileState": 2, "Position": {"X": 1, "Y": 0.5, "Z": -2},
                 "Unit": {"x": 3, "y": -4}, "Goods": {"木头": 2, "axe": 0.25}, "Unknown": true}
                """),
            ("DataTemplate/crates.csv", "Weight,Goods,Name\n7,\"stone,1.5,berry,3\",barrel\n"));
        _store.LoadDataTemplate();
        _store.AddItem(ZoTools.IterCsv<Crate, Crate.Columns>("DataTemplate/crates.csv").Single());

        var world = new DataMgr<Crate>(binary);
        Crate[] made = [_store.CreateItemFrom("things/box")!, _store.CreateItemFrom("barrel")!];
        // SAVE has the records written, and the odd Cache value must not survive the trip.
        foreach (var crate in made)
        {
            (crate.FileState, crate.Cache) = (DataFileState.SAVE, "stale");
            world.AddItem(crate);
        }

        world.ApplyAllChange("slot");
        // A second store has nothing in memory, so what it returns was read from the files.
        var reloaded = new DataMgr<Crate>(binary);
        reloaded.LoadAllDataFromMultiFile("slot");

        var (box, barrel) = (reloaded.GetItem(made[0].uuid)!, reloaded.GetItem(made[1].uuid)!);
        Assert.Equal(made.Select(ZoSerializer.Serialize), [ZoSerializer.Serialize(box), ZoSerializer.Serialize(barrel)]);
        Assert.Equal(("things/box", new Vector3(1, 0.5f, -2), new Int2(3, -4)), (box.templateUuid, box.Position, box.Unit));
        Assert.Equal([new("stone", 1.5f), new("berry", 3)], barrel.Goods.ToArray());
        Assert.Equal("fresh", box.Cache);
    }

    [Fact]
    public void RecordsAreArraysWithNilInTheGaps()
    {
        // Place 3 has no member and becomes null, and the Int2 key turns up as the text [1,2].
        var crate = new Crate { uuid = "a", Position = new Vector3(1, 2, 3), Marks = { [new Int2(1, 2)] = [5] } };
        Assert.Equal(
            """["a","",0,null,[1,2,3],[0,0],{},{"[1,2]":[5]},0]""",
            MessagePackSerializer.ConvertToJson(ZoSerializer.Serialize(crate)));
        Assert.Equal(new Int2(7, 0), ZoSerializer.Deserialize<Int2>(MessagePackSerializer.ConvertFromJson("[7]")));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWhole()
    {
        var path = Path.Join(_sandbox.DataFolder, "crate.json");
        JsonMgr.Instance.SaveData(Crate.Named("old"), path);

        // A reader of the old file sees it whole while it is replaced, so it is never truncated in place.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, (FileShare)7));
        // The open reader lets others read, write and delete, so the file can be replaced under
        // it.
        JsonMgr.Instance.SaveData(Crate.Named("new"), path);
        Assert.Contains("\"old\"", reader.ReadToEnd());

        // JSON has no number for NaN, so this save fails and the last good file must stay.
        Assert.ThrowsAny<Exception>(() => JsonMgr.Instance.SaveData(new Crate { Position = Vector3.NaN }, path));
        Assert.Equal("new", JsonMgr.Instance.LoadData<Crate>(path).uuid);

        // A folder at the target path makes the save fail, after which no temporary file may be
        // left.
        var blocked = Directory.CreateDirectory(Path.Join(_sandbox.DataFolder, "blocked.json"));
        Assert.ThrowsAny<Exception>(() => JsonMgr.Instance.SaveData(Crate.Named("x"), blocked.FullName));
        Assert.Empty(Directory.GetFiles(_sandbox.DataFolder, "*.tmp"));
    }

    [Fact]
    public void ASoftDeletedRecordGoesWhenChangesAreApplied()
    {
        _store.AddItem(Crate.Named("a"));
        _store.ApplyAllChange("slot");
        _store.SoftDeleteItem("a");

        // RemoveItem leaves a soft-deleted record in the store, hidden from Items, so that the
        // next ApplyAllChange still knows which file to delete.
        Assert.True(_store.RemoveItem("a") && _store.HasItem("a"));
        Assert.Empty(_store.Items());
        _store.ApplyAllChange("slot");
        Assert.Null(_store.LoadItem("a", "slot"));
    }

    [Theory]
    [InlineData("../../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("..")]
    public void AKeyThatIsNoPlainNameNeverReachesTheDisk(string key)
    {
        Assert.Throws<ArgumentException>(() => _store.LoadItem(key, "slot"));
        Assert.Throws<ArgumentException>(() => ZoTools.SaveItem(Crate.Named(key), "slot"));
        // The store takes such a key in memory; it is refused once the record is to be written or
        // deleted on disk.
        Assert.True(_store.AddItem(Crate.Named(key)));
        Assert.Throws<ArgumentException>(() => _store.ApplyAllChange("slot"));
        Assert.Throws<ArgumentException>(() => _store.DeleteItemFromDisk(key, "slot"));
        Assert.Empty(Directory.GetFiles(_sandbox.Root, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADamagedFileFailsTheLoad()
    {
        ZoTools.WriteFileAtomic(ZoTools.RecordPath<Crate>("torn", "slot"), [0x99, 0xA1]);
        // One unreadable file fails the whole load instead of being skipped.
        Assert.Throws<MessagePackSerializationException>(() => _store.LoadAllDataFromMultiFile("slot"));
    }

    [Fact]
    public void IntKeysNameTheirFiles()
    {
        var tiles = new IntKeyDataMgr<Tile>(isBinary: true);
        tiles.AddItem(new Tile { uuid = -65_536, FileState = DataFileState.SAVE });
        tiles.AddItem(new Tile { uuid = 1, FileState = DataFileState.DONT_SAVE });
        tiles.ApplyAllChange("slot");
        // The DONT_SAVE tile gets no file, and the binary store still uses the .json ending.
        Assert.Equal(["-65536.json"], tiles.ListFiles("slot").Select(Path.GetFileName));

        tiles.RemoveItem(-65_536);
        // RemoveItem alone changes only memory, so the file is still there to load.
        Assert.NotNull(tiles.LoadItem(-65_536, "slot"));
        Assert.Null(tiles.LoadItem(2, "slot"));
    }

    [Fact]
    public void AWalkKeepsInsertionOrderAndSurvivesChanges()
    {
        foreach (var name in "dbca")
            _store.AddItem(Crate.Named(name.ToString()));

        var walked = "";
        // The store begins as d, b, c, a. At d, both d and b go and d returns at the end; b is
        // then passed over, and c and a move to the end in turn, which leaves d, c, a. Records
        // added again are not walked twice.
        foreach (var (key, crate) in _store.Items())
        {
            walked += key;
            _store.RemoveItem(key);
            _store.RemoveItem("b");
            _store.AddItem(crate);
        }

        Assert.Equal("dca", walked);
        Assert.Equal("dca", string.Concat(_store.Values().Select(crate => crate.uuid)));
    }

    [Fact]
    public void ViewsCopyOnlyWhenTheyAreAskedOrWalked()
    {
        var (live, tile) = (Crate.Named("a"), new Tile());
        var tiles = new IntKeyDataMgr<Tile>();
        _store.AddItem(live);
        tiles.AddItem(tile);
        var view = new ReadOnlyDataMgr<Crate>(_store);

        // Without further arguments GetItem gives the live record, so a caller that changes it
        // changes the store.
        Assert.Same(live, view.GetItem("a"));
        Assert.NotSame(live, view.GetItem("a", deepcopy: true, iSwearJustRead: false));
        Assert.NotSame(live, view.Values().Single());
        Assert.True(view.TryGetItem("a", out var found) && found == live);
        Assert.True(new ReadOnlyIntKeyDataMgr<Tile>(tiles).TryGetItem(0, out var copy) && copy != tile);
    }

    [Fact]
    public async Task AViewCopiesARecordThatItsOwnerIsChanging()
    {
        var live = Crate.Named("a");
        _store.AddItem(live);
        var view = new ReadOnlyDataMgr<Crate>(_store);
        var reader = Task.Run(() =>
        {
            for (var i = 0; i < 3000; i++)
            {
                Assert.Equal("a", view.Values().Single().uuid);
                Assert.Equal("a", view.CreateItemFrom("a")!.templateUuid);
            }
        });

        for (var i = 0; !reader.IsCompleted; i++)
        {
            // Twenty keys are added and removed in turn, so the dictionary keeps changing without
            // growing past 20.
            if (!live.Goods.Remove($"good{i % 20}"))
                live.Goods.Add($"good{i % 20}", i);
            Thread.SpinWait(20);
        }

        // Awaiting passes on a failed assertion from the reader.
        await reader;
    }

    /// <summary>
    /// A fresh Shelf writes a count of 1, then 7, 8 and 5, so DeepCopy reads the items as [7] and
    /// the weight as 8.
    /// </summary>
    [Fact]
    public void ACopyOfAChangingRecordNeverShiftsItsValues()
    {
        // Read back as written, the torn list hands its last item to the next member.
        Assert.Equal(8, ZoTools.DeepCopy(new Shelf()).Weight);

        // The first write of this Shelf would be torn as well, so a right copy cannot rest on that
        // write alone.
        var copy = ZoTools.DeepCopyOfShared(new Shelf());
        Assert.Equal([7, 8], copy.Items.Items);
        Assert.Equal(5, copy.Weight);
    }
}
