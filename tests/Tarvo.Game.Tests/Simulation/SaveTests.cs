/*
 * Checks that a world can be opened again, whole, after exits, failed saves, kills and damaged
 * slots. The constructor leaves a world saved in automatic slot 0, with 1 wood at home and 7 stone
 * at the outpost. A typical test adds wood, lets a save succeed, fail or stall through a handler
 * on SaveStepStarting, and ends in AssertOpensWith, which reopens the world and counts both
 * crates; the wood then tells which save was read. Auto-saves are started by a clock advance and a
 * tick, and waited for by updating the world actor.
 */
using Tarvo.TestHost;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>
/// The world has a crate at home, whose wood tells which save was opened, and one far away that only an earlier
/// slot holds, which tells that the world is whole.
/// </summary>
public sealed class SaveTests : IDisposable
{
    private const string Crate = "BiomesPrefab/Building/crate";

    private static readonly Int2 Home = new(0, 0);
    private static readonly Int2 Outpost = new(330, 10);

    private readonly TestServer _server = new();
    private readonly PlaceItem _homeCrate;
    private readonly PlaceItem _outpostCrate;
    /// <summary>
    /// AssertOpensWith puts a new client here after each reopen, so read the field again instead of
    /// keeping a copy across that call.
    /// </summary>
    private TestClient _ann;

    /// <summary>
    /// xUnit builds the class anew for each case, so each starts from this one save. The join comes
    /// first because Travel moves Ann's colonist.
    /// </summary>
    public SaveTests()
    {
        _ann = _server.Join();
        Travel(Outpost);
        _outpostCrate = _server.Place(Crate, Outpost + new Int2(3, 3));
        _server.Give(_outpostCrate, "stone", 7);
        Travel(Home);
        _homeCrate = _server.Place(Crate, new Int2(40, 3), _ann.Name);
        _server.Give(_homeCrate, "wood", 1);
        _server.Actor.SaveData(false);
    }

    /// <summary>
    /// The rows come from the enum itself, so a step added to SaveStep is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<SaveStep> Steps => [.. Enum.GetValues<SaveStep>()];

    private static string AutoSlot(int number) => GlobalCfg.GetText("自动存档") + number;

    public void Dispose() => _server.Dispose();

    [Fact]
    public void WhatChangedInACrateWhereNobodyMovedIsThereAfterARestart()
    {
        var wood = _server.Give(_ann.Colonist, "wood", 4);
        var crate = TestServer.BackpackOf(_homeCrate);
        _ann.Request(
            TO_ANY_MOVE_STACK, new ToAnyMoveStack { SrcStackDesc = wood, TargetPackDesc = crate, SrcCount = 4 });
        // Read before the exit, to show that the reopened world goes on from the same frame.
        var frame = _server.Frame;

        // An auto-save falls due in the tick of the exit; it must not start a copy that nothing would finish.
        _server.Sandbox.Clock.Advance(_server.Config.AutoSaveGap * 1000L);
        _ann.Request(TO_SERVER_SHUT_DOWN, 0);

        Assert.Equal(1, _ann.Count(TO_CLIENT_SAFE_SHUT_DOWN));
        Assert.Null(_server.Actor.FolderInCoping);
        Assert.Empty(Directory.GetFiles(ZoTools.MakePathAbs(_server.World.StageFolder + "/ChunkData")));
        _server.Reopen();
        Assert.Equal(frame, _server.Frame);
        // 1 wood from the constructor and the 4 moved in make 5.
        AssertOpensWith(wood: 5);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void SavesRotateThroughThreeSlotsEvenWhenTheClockIsSetBack()
    {
        // The constructor's save took slot 0, so the next five go to 1, 2, 0, 1 and 2. Each adds
        // one wood, which gives 1 + 5 = 6 at the end.
        foreach (var expected in (int[])[1, 2, 0, 1, 2])
        {
            // Going back a day before each save makes the raw clock time of the newest save the
            // earliest one, so the order of slots cannot rest on that time alone.
            _server.Sandbox.Clock.Advance(TimeSpan.FromDays(-1));
            _server.Give(_homeCrate, "wood");
            _server.Actor.SaveData(false);

            Assert.Equal(AutoSlot(expected), WorldSaves.NewestSlot(TestWorlds.Name)?.SlotUuid);
        }

        AssertOpensWith(wood: 6);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void AnExitWhoseSaveFailsIsReportedAndLeavesTheLastSave(SaveStep step)
    {
        // With slots 0, 1 and 2 filled, the failing save has an older world to replace instead of
        // a free place.
        FillAllSlots();
        _server.Give(_homeCrate, "wood");
        _server.Actor.SaveStepStarting += FailAt(step);

        _ann.Request(TO_SERVER_SHUT_DOWN, 0);

        Assert.Equal(0, _ann.Count(TO_CLIENT_SAFE_SHUT_DOWN));
        Assert.Contains("disk full", Assert.Single(_ann.All<ToAnyServerException>(TO_ANY_SERVER_EXCEPTION)).Error);
        AssertOpensWith(wood: 1);
    }

    [Theory]
    [InlineData(SaveStep.WriteStage)]
    [InlineData(SaveStep.CopyStageChunks)]
    [InlineData(SaveStep.RenameToSlot)]
    public void FailedAutoSavesAreLoggedAndTheNextOneHoldsEverything(SaveStep step)
    {
        FillAllSlots();
        _server.Give(_homeCrate, "wood");
        // Kept in a variable because each call of FailAt makes a different delegate, and the
        // handler can only be removed with the one that was added.
        var failure = FailAt(step);
        _server.Actor.SaveStepStarting += failure;
        // Four failures are one more than there are slots, so a failure that cost a slot each time
        // would leave nothing to open.
        for (var attempt = 0; attempt < 4; attempt++)
            AutoSave();

        Assert.Equal(4, _server.Errors.Count(line => line.Contains("disk full")));
        Assert.Equal(0, _ann.Count(TO_ANY_SERVER_EXCEPTION));

        _server.Actor.SaveStepStarting -= failure;
        AutoSave();
        Assert.Equal(3, RoomDataActor.IterSlotConfig(_server.Config.SlotFolder(), TestWorlds.Name).Count());
        AssertOpensWith(wood: 2);
    }

    [Fact]
    public void AWriteThatTheFileSystemRefusesFailsTheSave()
    {
        _server.Give(_homeCrate, "wood");
        // The constructor's save is in slot 0, so the next one goes to slot 1, where a plain file
        // now stands in place of the folder.
        File.WriteAllText(ZoTools.MakePathAbs($"{_server.Config.SlotFolder()}/{AutoSlot(1)}"), "in the way");

        Assert.ThrowsAny<IOException>(() => _server.Actor.SaveData(false));

        AssertOpensWith(wood: 1);
    }

    [Fact]
    public void AServerKilledAtAnyStepLeavesTheLastSaveAndHoldsItsWorldUntilThen()
    {
        FillAllSlots();
        // No round completes a save, so the same three slots serve for each step, and slot 2 stays
        // the newest.
        foreach (var step in Enum.GetValues<SaveStep>())
        {
            // The other process opens the same data folder, so it has to run while this server is
            // closed, and be disposed before the world opens here again.
            _server.Reopen(whileClosed: () =>
            {
                using var process = new ServerProcess(_server.Sandbox.DataFolder, hangAt: step);
                using var player = new TestClient(process.Port);
                Assert.True(player.Join("ann").Success);
                player.Send(TO_SERVER_SHUT_DOWN, 0);
                process.WaitUntilHanging();

                // The hanging process has not let go of the world, so nobody else may open it in
                // the middle of a save.
                Assert.Throws<WorldInUseException>(() => WorldLock.Acquire(TestWorlds.Name));
            });

            Assert.Equal(AutoSlot(2), _server.Config.VersionSlot);
            AssertOpensWith(wood: 1);
        }
    }

    [Fact]
    public void TheAutoSaveComesAfterItsGapAndTellsThePlayers()
    {
        AutoSave();
        _server.Give(_homeCrate, "wood");
        // Drops the notices of the first auto-save, so that only one start and one end are left to
        // compare.
        _ann.Clear();
        var savedAt = _server.Config.lastUpdateTime;

        _server.TickUntil(() => _server.Config.lastUpdateTime != savedAt, maxTicks: 5000);
        _server.Actor.FinishBackgroundSave();

        var gap = _server.Config.lastUpdateTime - savedAt;
        // The gap is in seconds and the save times in milliseconds. The save comes one tick after
        // the full gap has passed.
        Assert.Equal(_server.Config.AutoSaveGap * 1000 + RoomServer.TickMilliseconds, gap);
        Assert.Equal(
            [AutoSaveEvent.Start, AutoSaveEvent.End],
            _ann.All<ToClientSyncAutoSave>(TO_CLIENT_SYNC_AUTO_SAVE).Select(notice => notice.SaveEvent));
        AssertOpensWith(wood: 2);
        Assert.Empty(_server.Errors);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void AChunkUnloadedDuringTheCopyIsInTheNextSaveAndNotInThatOne(bool savesAgain, int wood)
    {
        // This wood, the second, is there before the copy starts; the third is given while the
        // copy is held. The save under way must therefore open with 2, and only a further save
        // with 3.
        _server.Give(_homeCrate, "wood");
        using var copyMayGoOn = HoldBackgroundSave();
        _server.Give(_homeCrate, "wood");
        Travel(Outpost);

        copyMayGoOn.Set();
        WaitForBackgroundSave();
        _server.Tick(5);
        if (savesAgain)
            _server.Actor.SaveData(false);

        AssertOpensWith(wood);
    }

    [Fact]
    public void AnAutoSaveDueDuringTheCopyWaitsForItInsteadOfFailing()
    {
        using var copyMayGoOn = HoldBackgroundSave();
        _server.Give(_homeCrate, "wood");
        StartAutoSave();
        Assert.Empty(_server.Errors);

        // The save held back starts once the copy is over, with the wood given since.
        copyMayGoOn.Set();
        WaitForBackgroundSave();

        AssertOpensWith(wood: 2);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AnExitDuringTheCopyWaitsForItAndSavesAgain()
    {
        using var copyMayGoOn = HoldBackgroundSave();
        _server.Give(_homeCrate, "wood");
        // A background save asked for during a copy is refused with a logged error, unlike an
        // auto-save that falls due, which waits.
        _server.Actor.SaveData(true);
        Assert.Equal(["Last Stage Not AsyncCopy Over"], _server.Errors);

        // Logging the player out is the last thing that the exit does before it saves.
        _server.World.ChunkFileChanging += _ => copyMayGoOn.Set();
        _ann.Request(TO_SERVER_SHUT_DOWN, 0);

        Assert.Equal(1, _ann.Count(TO_CLIENT_SAFE_SHUT_DOWN));
        // Slot 0 is the constructor's, slot 1 the held auto-save's, and slot 2 the one that the
        // exit writes afterwards.
        Assert.Equal(AutoSlot(2), _server.Config.VersionSlot);
        AssertOpensWith(wood: 2);
    }

    [Fact]
    public void AfterACrashAGuestsColonistStaysAwayUntilTheGuestReturns()
    {
        var colonistUuid = _server.Join("bob").Colonist.uuid;
        AutoSave();

        _server.Reopen();
        _server.Join("ann");
        // A colonist missing from the world gives null here, which fails the assertion too: it
        // must be present and offline.
        Assert.False(_server.World._entityMgr.GetItem(colonistUuid)?.IsOnline);
        Assert.DoesNotContain(colonistUuid, _server.Actor.AOIChunkLoader.Keys);

        Assert.True(_server.Join("bob").Colonist.IsOnline);
        Assert.Empty(_server.Errors);
    }

    [Theory]
    [InlineData("torn")]
    [InlineData("misplaced")]
    public void ADamagedSlotIsSkippedAndThenReplaced(string damage)
    {
        _server.Give(_homeCrate, "wood");
        _server.Actor.SaveData(false);
        var older = File.ReadAllBytes(ConfigFile(AutoSlot(0)));
        // Slot 1 gets either the first 100 bytes of slot 0's config, which cannot be read whole,
        // or all of it, which is readable but belongs to another slot. Both must fall back to slot
        // 0, with 1 wood.
        File.WriteAllBytes(ConfigFile(AutoSlot(1)), damage == "torn" ? older[..100] : older);

        AssertOpensWith(wood: 1);
        Assert.StartsWith("Skip Slot", _server.Errors[0]);

        _server.Actor.SaveData(false);
        // The damaged slot is the next to be written, so slot 0, the only good one, is not
        // overwritten.
        Assert.Equal(AutoSlot(1), WorldSaves.NewestSlot(TestWorlds.Name)?.SlotUuid);
    }

    [Fact]
    public void ASaveThatNamesOtherFoldersEmptiesNothing()
    {
        Action<RoomConfig>[] forgeries =
        [
            slot => slot.StageSlot = "",
            slot => slot.StageSlot = "../..",
            slot => slot.SaveSlot = slot.VersionSlot,
            slot => slot.VersionSlot = "../other/stage",
            slot => slot.uuid = "other",

            // A finished slot would be emptied, and the save folder could never be renamed onto the next one.
            slot => slot.SaveSlot = AutoSlot(0),
            slot => slot.StageSlot = AutoSlot(1),
            slot => slot.SaveSlot = AutoSlot(2),
            slot => slot.StageSlot = "MapTex",
        ];

        // Slots 0 and 1 are now finished and slot 2 is next, which the forged slot names below
        // depend on.
        _server.Actor.SaveData(false);
        Directory.CreateDirectory(ZoTools.MakePathAbs($"Saves/{TestWorlds.Name}/MapTex"));
        _server.Reopen(whileClosed: () =>
        {
            using var world = WorldLock.Acquire(TestWorlds.Name);
            var files = SavedFiles();
            foreach (var forge in forgeries)
            {
                // Read from disk again each time, so that one forgery does not carry over into the
                // next.
                var slot = Assert.IsType<RoomConfig>(WorldSaves.NewestSlot(TestWorlds.Name));
                forge(slot);
                Assert.Null(WorldSaves.PrepareStage(world, slot));
            }

            Assert.Equal(files, SavedFiles());
        });
    }

    [Fact]
    public void AnOlderSaveIsUpgradedOnTheStageAndStaysAsItWas()
    {
        _server.Config.GameVersion = "1.00";
        _server.Actor.SaveData(false);

        AssertOpensWith(wood: 1);

        Assert.Equal(TemplateMgr.GameVersion, _server.Config.GameVersion);
        // The running world has the new version while its slot on disk keeps the old one, so the
        // upgrade did not touch the save.
        Assert.Equal("1.00", WorldSaves.NewestSlot(TestWorlds.Name)?.GameVersion);
    }

    private static Action<SaveStep> FailAt(SaveStep failing) => step =>
    {
        if (step == failing)
            throw new IOException("disk full");
    };

    private static string ConfigFile(string slot) =>
        ZoTools.MakePathAbs($"Saves/{TestWorlds.Name}/{slot}/RoomConfig/{TestWorlds.Name}.json");

    private static string[] SavedFiles() =>
        Directory.GetFiles(ZoTools.MakePathAbs("Saves"), "*", SearchOption.AllDirectories);

    /// <summary>
    /// Adds slots 1 and 2 to the constructor's slot 0, so slot 2 is the newest and slot 0 is the
    /// next to be replaced.
    /// </summary>
    private void FillAllSlots()
    {
        _server.Actor.SaveData(false);
        _server.Actor.SaveData(false);
    }

    private void StartAutoSave()
    {
        // The advance covers the gap alone; the tick after it carries the time past the gap and
        // starts the save.
        _server.Sandbox.Clock.Advance(_server.Config.AutoSaveGap * 1000L);
        _server.Tick();
    }

    private void AutoSave()
    {
        StartAutoSave();
        WaitForBackgroundSave();
    }

    /// <summary>Ticks the world actor alone, so that no game time passes however long the copy takes.</summary>
    private void WaitForBackgroundSave() => Wait.Until(() =>
    {
        _server.Actor.Update(0, _server.Frame);
        return _server.Actor.FolderInCoping is null;
    });

    /// <summary>Starts an auto-save that copies no chunk until the returned event is set.</summary>
    private ManualResetEventSlim HoldBackgroundSave()
    {
        var mayGoOn = new ManualResetEventSlim();
        // Other steps pass at once. The wait has a limit, so a test that forgets to set the event
        // fails instead of hanging.
        Action<SaveStep> hold = step => Assert.True(step != SaveStep.CopyStageChunks || mayGoOn.Wait(Wait.Patience));
        _server.Actor.SaveStepStarting += hold;
        StartAutoSave();
        // Only the save just started is to be held; later ones run without this handler. The
        // caller sets the event and disposes of it.
        _server.Actor.SaveStepStarting -= hold;
        return mayGoOn;
    }

    private void Travel(Int2 unit)
    {
        _server.Teleport(_ann.Colonist, unit);
        _server.LoadChunks();
    }

    /// <summary>
    /// Closes the running world without saving it first, so only what a test has saved counts. The
    /// stone must be 7 whichever slot opens, and Ann is left at the outpost.
    /// </summary>
    private void AssertOpensWith(int wood)
    {
        _server.Reopen();
        _ann = _server.Join();
        Travel(Home);
        Assert.Equal(wood, _server.Count(_homeCrate, "wood"));
        Travel(Outpost);
        Assert.Equal(7, _server.Count(_outpostCrate, "stone"));
    }
}
