using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Simulation;

/// <summary>
/// Saves that the system refuses to write, for a full disk or a disk that may only be read: the host reads one plain
/// line that names the folder, the screen gets no error lines, and the next save that can be written holds it all.
/// </summary>
public sealed class SaveRefusalTests : IDisposable
{
    /// <summary>What the system gives for a full disk, and for one mounted to be read only.</summary>
    private const int NoSpace = 28, ReadOnly = 30;

    private readonly TestServer _server = new(configure: config => (config.mainPlayerUuid, config.shareInNet) = ("ann", true));
    private readonly TestClient _ann;
    private readonly TestClient _bea;

    public SaveRefusalTests()
    {
        _ann = _server.Join();
        _bea = _server.Join("bea");
        _server.Actor.SaveData(false);
    }

    public void Dispose() => _server.Dispose();

    private string WorldFolder => ZoTools.MakePathAbs(_server.Config.SlotFolder());

    [Theory]
    [InlineData(NoSpace, SaveStep.WriteStage, "the disk that holds {0} is full")]
    [InlineData(NoSpace, SaveStep.CopyStageChunks, "the disk that holds {0} is full")]
    [InlineData(ReadOnly, SaveStep.RenameToSlot, "the game cannot write to {0}")]
    public void The_host_is_told_once_in_words_until_a_save_goes_through_and_then_again(int errno, SaveStep step, string cause)
    {
        var slots = SlotTimes();
        Action<SaveStep> refuse = at =>
        {
            if (at == step)
                throw new IOException("refused", errno);
        };
        _server.Actor.SaveStepStarting += refuse;
        for (var attempt = 0; attempt < 3; attempt++)
            AutoSave();

        var line = $"The world \"{TestWorlds.Name}\" cannot be saved: {string.Format(cause, WorldFolder)}";
        Assert.Equal([line], Tips(_ann).Select(tip => tip[..line.Length]));
        Assert.Empty(Tips(_bea));
        Assert.Empty(_server.Errors);
        Assert.Equal(slots, SlotTimes());

        _server.Actor.SaveStepStarting -= refuse;
        AutoSave();
        Assert.NotEqual(slots, SlotTimes());

        _server.Actor.SaveStepStarting += refuse;
        AutoSave();
        Assert.Equal(2, Tips(_ann).Count);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void An_exit_on_a_full_disk_is_refused_with_the_plain_line_and_leaves_the_last_save()
    {
        var slots = SlotTimes();
        _server.Actor.SaveStepStarting += _ => throw new IOException("No space left on device : '/somewhere/stage/x.tmp'", NoSpace);

        _ann.Request(TO_SERVER_SHUT_DOWN, 0);

        var report = Assert.Single(_ann.All<ToAnyServerException>(TO_ANY_SERVER_EXCEPTION)).Error;
        Assert.Contains($"The world \"{TestWorlds.Name}\" cannot be saved: the disk that holds {WorldFolder} is full.", report);
        Assert.DoesNotContain("/somewhere", report);
        Assert.Equal(slots, SlotTimes());
        // A guest is told that the world stopped, and not where the host keeps it.
        Assert.Equal(
            [$"The world \"{TestWorlds.Name}\" could not be saved, and has stopped."],
            _bea.All<ToAnyServerException>(TO_ANY_SERVER_EXCEPTION).Select(other => other.Error));
    }

    private List<string> Tips(TestClient client) =>
    [
        .. client.All<ToClientPlayEffect>(TO_CLIENT_PLAY_EFFECT)
            .Where(effect => effect.EffectPath == "ServerMsg")
            .Select(effect => effect.Props!.Value.strings![0])
            .Where(text => text.Contains("cannot be saved", StringComparison.Ordinal)),
    ];

    private long[] SlotTimes() =>
        [.. RoomDataActor.IterSlotConfig(_server.Config.SlotFolder(), TestWorlds.Name).Select(slot => slot.lastUpdateTime).Order()];

    private void AutoSave()
    {
        _server.Sandbox.Clock.Advance(_server.Config.AutoSaveGap * 1000L);
        _server.Tick();
        Wait.Until(() =>
        {
            _server.Actor.Update(0, _server.Frame);
            return _server.Actor.FolderInCoping is null;
        });
    }
}
