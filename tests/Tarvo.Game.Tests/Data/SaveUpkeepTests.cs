/*
 * Checks what happens to a saved world when it is loaded by a newer game, and what the data checks
 * report about a running one. The first test spoils a world on a TestServer, restarts it and
 * compares the result with the templates. The others exercise VersionUpdaterMgr's path search and
 * DataFixerMgr, whose findings arrive as lines in the server's Errors.
 */
using ZoServer.Data.DataFixers;
using ZoServer.Data.VersionUpdaters;

namespace Tarvo.Game.Tests.Data;

public sealed class SaveUpkeepTests : IDisposable
{
    private const string Crate = "BiomesPrefab/Building/crate";
    private const string Workbench = "BiomesPrefab/Building/workbench";

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnOlderSaveFollowsTheTemplatesAndKeepsWhatThePlayerSet()
    {
        _server.Join();
        var crate = _server.Place(Crate, new Int2(3, 0), "ann");
        var bench = _server.Place(Workbench, new Int2(0, 5), "ann");
        var relic = _server.Place(Crate, new Int2(-4, 0), "ann");
        _server.Give(crate, "wood", 4);
        crate.GetMachine()!.Formulas[0].ExpectedInputTags = new() { ["wood"] = 30 };
        // No definition bears this name, so the stack must be gone after the restart while the
        // wood stays.
        crate.GetMachine()!.GetOutputBackpack().ReplaceStack("old", new ItemStack { ItemName = "withdrawn", ItemCount = 1 });
        var recipes = bench.GetMachine()!.Formulas;
        // The summary identifies the recipe later, since its index may change when the missing one
        // is put back.
        var planned = recipes[^1].GetIdSummary();
        recipes[^1].PlanCount = 7;
        // Stands for a recipe the save doesn't know yet. This list keeps the shorter count after
        // the restart, hence the Count + 1 below.
        recipes.RemoveAt(0);
        // Makes a machine type the template lacks the active one, so GetMachine must find the
        // storage again after the upgrade.
        crate.MachineData!["abacus"] = new ZoMachine { MachineType = "abacus" };
        crate.MachineType = "abacus";
        relic.templateUuid = "BiomesPrefab/Building/withdrawn";
        // Set last before the restart, so that loading sees an old version and runs the updates.
        _server.Config.GameVersion = "1.00";

        _server.Restart();
        _server.Join();

        Assert.Equal("1.13", _server.Config.GameVersion);
        var storage = _server.World._placeItemMgr.GetItem(crate.uuid)!.GetMachine()!;
        Assert.Equal([new("wood", 30)], storage.Formulas[0].ExpectedInputTags!.ToArray());
        Assert.Equal(["wood"], storage.GetOutputBackpack().IterStacks().Select(stack => stack.ItemName));
        var upgraded = _server.World._placeItemMgr.GetItem(bench.uuid)!.GetMachine()!.Formulas;
        Assert.Equal(recipes.Count + 1, upgraded.Count);
        Assert.Equal(7, upgraded.Single(formula => formula.GetIdSummary() == planned).PlanCount);
        // An item whose template is gone must vanish together with the barrier it put on its unit.
        Assert.False(_server.World._placeItemMgr.HasItem(relic.uuid) || _server.World.IsUnitBarrier(relic.Unit));
    }

    [Fact]
    public void TheUpgradePathPassesOverDeadEnds()
    {
        var updaters = new VersionUpdaterMgr();
        Step[] steps = [new("1.00", "1.05"), new("1.02", "1.10"), new("1.05", "1.10")];
        Array.ForEach(steps, updaters.Register);

        Assert.True(updaters.FindUpdatePath(out var path, "1.00", "1.10"));
        // The path runs from the last step to the first. 1.02 also leads to 1.10, but nothing
        // leads from 1.00 to 1.02, so the search must drop it and go on through 1.05.
        Assert.Equal([steps[2], steps[0]], path);
        Assert.False(updaters.FindUpdatePath(out _, "1.01", "1.00"));
    }

    [Fact]
    public void TheCheckReportsPlantedMismatchesAndBringsNothingBack()
    {
        var ann = _server.Join();
        var crate = _server.Place(Crate, new Int2(3, 0));
        // The saved chunk still holds the crate after it is removed from the world, so a check
        // that took its data from disk would bring it back.
        _server.World.SaveChunk(default, _server.World.StageFolder);
        _server.World.RemovePlaceItem(crate);
        RunCheck();
        Assert.Empty(_server.Errors);
        Assert.False(_server.World._placeItemMgr.HasItem(crate.uuid));

        _server.World.GetUnit(ann.Colonist.PosToUnit(), out var unit, out _);
        // The colonist stays in the world while its unit forgets it, which is the first mismatch.
        // The new team member without an entity is the second.
        unit!.add.Clear();
        ann.User.AddNewTeamMember("ghost", default);
        RunCheck();

        // Sorted, so the test doesn't depend on which check reports first.
        Assert.Equal(
            [$"User ann's Entity {ann.Colonist.uuid}'s Unit AddData Has No Entity Data", "User ann's TeamMember ghost Is Null"],
            _server.Errors.Order());
    }

    [Fact]
    public void ACheckThatFailsIsLoggedAndLeavesNoChunkLoaded()
    {
        _server.World.AddChunk(_server.World.LoadOrCreateChunk(new Int3(40, 0, 40)));
        _server.World.UnloadChunk(new Int2(40, 40));
        // A manager of its own keeps the broken check out of the shared Instance that RunCheck
        // uses.
        var checks = new DataFixerMgr();
        checks.Register(new BrokenCheck());

        checks.Fix(new DataFixContex { DataMgr = _server.World });

        // The chunk was unloaded beforehand, so "True" shows that Fix loaded it for the check. The
        // next line shows that it was unloaded again in spite of the exception.
        Assert.Contains("saw the chunk: True", Assert.Single(_server.Errors));
        Assert.False(_server.World.IsChunkLoaded(new Int2(40, 40)));
    }

    private void RunCheck() => DataFixerMgr.Instance.Fix(new DataFixContex { DataMgr = _server.World });

    /// <summary>
    /// Only the two versions matter to the path search, so UpdateSaveData changes nothing and
    /// reports success.
    /// </summary>
    private sealed record Step(string From, string To) : IVersionUpdater
    {
        public string GetOldVersion() => From;

        public string GetNewVersion() => To;

        public bool UpdateSaveData(RoomDataMgr dataMgr) => true;
    }

    private sealed class BrokenCheck : IDataFixer
    {
        /// <summary>
        /// The exception text is what reaches the log, so it carries whether the chunk was loaded
        /// at that moment.
        /// </summary>
        public void Fix(DataFixContex ctx, System.Collections.Concurrent.ConcurrentQueue<string> messages) =>
            throw new InvalidOperationException($"saw the chunk: {ctx.DataMgr.IsChunkLoaded(new Int2(40, 40))}");
    }
}
