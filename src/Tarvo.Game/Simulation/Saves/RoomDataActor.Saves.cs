using static ZoServer.Actors.ZoMessageType;

namespace ZoServer.Simulation;

public sealed partial class RoomDataActor
{
    private const long ClockNotStarted = -1;
    private const int SavedChunksDeletedPerTick = 16;

    /// <summary>How long before an auto-save its records start going to the stage.</summary>
    private const long EarlyStagingMilliseconds = 15_000;

    private long LastAutoSaveTime = ClockNotStarted;
    private (SlotWriter Writer, Task Work)? _backgroundSave;

    /// <summary>The stage files of the last finished save, until they are all deleted.</summary>
    private StagedChunks? _savedChunks;

    private Queue<Action>? _earlyWrites;

    /// <summary>Set while a world saved for the first time at its start waits for the team that founds it.</summary>
    private bool _awaitsFounding;

    /// <summary>Raised before each file step of a save, on its thread. An exception fails the save.</summary>
    public event Action<SaveStep>? SaveStepStarting;

    public bool AutoSave { get; set; } = true;

    /// <summary>The slot that a background save is making; null when none runs.</summary>
    public string? FolderInCoping => _backgroundSave?.Writer.SlotFolder;

    /// <inheritdoc cref="WorldSaves.ListSlots"/>
    public static IEnumerable<RoomConfig> IterSlotConfig(string slotFolder, string cfgUuid) =>
        WorldSaves.ListSlots(slotFolder, cfgUuid);

    /// <summary>Saves the world into the next auto-save slot. A failure raises and keeps the stage.</summary>
    /// <param name="isAsync">
    /// Leaves the copying to the background, which logs its own failure. Such a save is refused while another runs;
    /// a synchronous one waits its turn.
    /// </param>
    public void SaveData(bool isAsync)
    {
        if (isAsync && _backgroundSave is not null)
        {
            ZoEngineLogger.LogErrorEnqueue("Last Stage Not AsyncCopy Over");
            return;
        }

        FinishBackgroundSave();

        // The newest slot must have the latest time even when the clock was set back.
        var slots = IterSlotConfig(_config.SlotFolder(), _config.uuid).ToList();
        _config.lastUpdateTime = slots.Select(slot => slot.lastUpdateTime + 1).Append(ZoTools.UtcMilliseconds()).Max();

        StageData();
        SaveStage(WorldSaves.GetOldestAutoSlot(slots, _config.VersionSlot), isAsync);
    }

    /// <summary>
    /// Gives a world that was never saved its first slot at once, and another once its first team is founded: a
    /// world without a finished slot is not listed, and would be lost however the program ended before its first
    /// auto-save.
    /// </summary>
    public void SaveNewWorld()
    {
        if (_config.VersionSlot != RoomConfig.InitSlotName)
            return;

        SaveData(false);
        _awaitsFounding = true;
    }

    /// <summary>Writes the live world into the stage.</summary>
    public void StageData()
    {
        SaveStepStarting?.Invoke(SaveStep.WriteStage);
        _dataMgrForWrite.SyncTeamMemberPos();
        foreach (var write in StageWrites())
            write();
    }

    /// <summary>Waits for a background save, if one runs, and takes up its slot or logs its failure.</summary>
    public void FinishBackgroundSave()
    {
        if (_backgroundSave is not var (writer, work))
            return;

        try
        {
            work.GetAwaiter().GetResult();
            AdoptSlot(writer);
        }
        catch (Exception e) when (TellSaveRefused("Cannot Finish Saving " + writer.SlotFolder, e))
        {
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue("异步复制目录失败: " + e.Message);
            ZoEngineLogger.LogErrorEnqueue($"Fail To AsyncCopy {_config.VersionFolder()} To {writer.SlotFolder}");
        }
        finally
        {
            _backgroundSave = null;
        }
    }

    /// <summary>
    /// Staged in the tick of the founding and copied into its slot in the background, as an auto-save is, so that the
    /// founder's welcome and first chunks wait for no disk. Should it fail, the world is still listed by its first save.
    /// </summary>
    private void SaveFounding()
    {
        if (!_awaitsFounding)
            return;

        _awaitsFounding = false;
        try
        {
            SaveData(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!TellSaveRefused("Cannot Save The New World", e))
                ZoEngineLogger.LogErrorEnqueue("Cannot Save The New World: " + e.Message);
        }
    }

    private IEnumerable<Action> StageWrites()
    {
        var world = _dataMgrForWrite;
        var stage = world.StageFolder;
        foreach (var (name, _) in world._userMgr.Items())
            yield return () => world._userMgr.SaveItem(name, stage);
        foreach (var chunk in world._chunkMgr.Values().Where(chunk => chunk.FileState == DataFileState.SAVE))
            yield return () => world.SaveChunkOfUnit(chunk.Unit(), stage);

        yield return () => world.AreaMgr.Save(stage);
        yield return () => world.PoiMgr?.SaveToDisk(stage);
        yield return () => world.RoiMgr?.SaveToDisk(stage);
        yield return () => ZoTools.SaveItem(_config, stage, true);
    }

    private void SaveStage(string slotName, bool isAsync)
    {
        // What the last save left in the stage belongs to this one now.
        _savedChunks = null;
        var writer = new SlotWriter(_config, slotName, SaveStepStarting);
        if (isAsync)
        {
            // A thread of its own: chunk generation and the connections need the pool.
            var work = Task.Factory.StartNew(() => WriteInBackground(writer), TaskCreationOptions.LongRunning);
            _backgroundSave = (writer, work);
            return;
        }

        writer.Write();
        AdoptSlot(writer);
        DeleteSavedChunks(int.MaxValue);
    }

    private void WriteInBackground(SlotWriter writer)
    {
        writer.Write();
        var notice = new InServerCopyStageOver
        {
            NewPath = writer.SlotFolder,
            NewVersionSlot = writer.Config.VersionSlot,
            Config = writer.Config,
        };
        SendImmutableData(uuid, notice, IN_SERVER_COPY_STAGE_OVER);
    }

    /// <summary>The notice of a save that somebody has already waited for is stale.</summary>
    private void ProcessCopyStageOver(InServerCopyStageOver req)
    {
        if (req.Config == _backgroundSave?.Writer.Config)
            FinishBackgroundSave();
    }

    private void AdoptSlot(SlotWriter writer)
    {
        _config.VersionSlot = writer.Config.VersionSlot;
        _savedChunks = writer.Chunks;
        SaveWentThrough();
    }

    /// <summary>A save that failed sends no notice, and a flooded mailbox can lose one.</summary>
    private void TendBackgroundSave()
    {
        if (_backgroundSave is { Work.IsCompleted: true })
            FinishBackgroundSave();
        DeleteSavedChunks(SavedChunksDeletedPerTick);
    }

    /// <summary>The save is complete without this; a file that stays behind is merely copied again.</summary>
    private void DeleteSavedChunks(int maxFiles)
    {
        try
        {
            if (_savedChunks?.DeleteSaved(maxFiles) == false)
                _savedChunks = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ZoEngineLogger.LogErrorEnqueue("Cannot Clear The Stage: " + e.Message);
            _savedChunks = null;
        }
    }

    private void ProtectStagedChunk(int chunkKey) =>
        (_backgroundSave?.Writer.Chunks ?? _savedChunks)?.BeforeReplacing(chunkKey);

    private void ProcessAutoSave()
    {
        var now = ZoTools.UtcMilliseconds();
        if (LastAutoSaveTime == ClockNotStarted)
        {
            LastAutoSaveTime = now;
            return;
        }

        // A save that falls due while the last copy still runs waits for it rather than being skipped.
        if (_backgroundSave is not null)
            return;

        var untilDue = LastAutoSaveTime + _config.AutoSaveGap * 1000L - now;
        if (untilDue < 0)
            RunAutoSave();
        else if (untilDue < EarlyStagingMilliseconds)
            StageEarly();
    }

    private void RunAutoSave()
    {
        AnnounceAutoSave(AutoSaveEvent.Start);
        try
        {
            SaveData(true);
        }
        catch (Exception e) when (TellSaveRefused("Auto Save Failed", e))
        {
        }
        catch (Exception e)
        {
            ZoEngineLogger.LogErrorEnqueue("Auto Save Failed: " + e.Message);
        }

        AnnounceAutoSave(AutoSaveEvent.End);
        _earlyWrites = null;
        LastAutoSaveTime = ZoTools.UtcMilliseconds();
    }

    /// <summary>
    /// Stages the world once beforehand, a record a tick. That leaves the tick of the save only the chunks that change
    /// again, and no serializer to compile.
    /// </summary>
    private void StageEarly()
    {
        _earlyWrites ??= new Queue<Action>(StageWrites());
        try
        {
            if (_earlyWrites.TryDequeue(out var write))
                write();
        }
        catch (Exception e)
        {
            if (!TellSaveRefused("Cannot Stage Before Saving", e))
                ZoEngineLogger.LogErrorEnqueue("Cannot Stage Before Saving: " + e.Message);
            _earlyWrites.Clear();
        }
    }

    private void AnnounceAutoSave(AutoSaveEvent saveEvent) =>
        BroadCastMessageToAll(new ToClientSyncAutoSave { SaveEvent = saveEvent }, TO_CLIENT_SYNC_AUTO_SAVE);
}
