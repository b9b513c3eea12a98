namespace ZoServer.Simulation;

/// <summary>
/// Turns the stage and the previous version into a new slot. The slot is assembled and flushed in the save folder,
/// which is never listed, and only then takes its name; stopped at any step, it leaves the last save untouched.
/// </summary>
internal sealed class SlotWriter
{
    /// <summary>Flushes wait for the disk, which serves several at once much faster than one by one.</summary>
    private const int ParallelFlushes = 4;

    private readonly Action<SaveStep>? _beforeStep;
    private readonly string _saveFolder;
    private readonly string? _previousFolder;

    /// <summary>Captures the stage as it is now. The slow rest, <see cref="Write"/>, may run on any thread.</summary>
    public SlotWriter(RoomConfig running, string slotName, Action<SaveStep>? beforeStep)
    {
        _beforeStep = beforeStep;
        _saveFolder = ZoTools.MakePathAbs(running.SaveFolder());
        if (running.VersionSlot != RoomConfig.InitSlotName)
            _previousFolder = ZoTools.MakePathAbs(running.VersionFolder());

        Config = ZoTools.DeepCopy(running);
        Config.VersionSlot = slotName;
        Config.SlotUuid = slotName;
        SlotFolder = ZoTools.MakePathAbs(Config.VersionFolder());

        var stageFolder = ZoTools.MakePathAbs(running.StageFolder());
        Run(SaveStep.EmptySaveFolder, () => ZoTools.EmptyDirectory(_saveFolder));
        Run(
            SaveStep.CopyStageRecords,
            () => ZoTools.CopyDirectory(stageFolder, _saveFolder, true, [WorldSaves.ChunkFolder]));
        Chunks = new StagedChunks(stageFolder, _saveFolder);
    }

    /// <summary>The new slot's own configuration.</summary>
    public RoomConfig Config { get; }

    public string SlotFolder { get; }

    public StagedChunks Chunks { get; }

    public void Write()
    {
        try
        {
            Run(SaveStep.CopyStageChunks, Chunks.CopyAll);
            Run(SaveStep.CopyPreviousVersion, CopyPreviousVersion);
            Run(SaveStep.WriteConfig, () => ZoTools.SaveItem(Config, _saveFolder, true));
            Run(SaveStep.Flush, Flush);
            Run(SaveStep.UnlistOldSlot, () => DeleteIfPresent(Path.Combine(SlotFolder, nameof(RoomConfig))));
            Run(SaveStep.DeleteOldSlot, () => DeleteIfPresent(SlotFolder));
            Run(SaveStep.RenameToSlot, () => Directory.Move(_saveFolder, SlotFolder));
        }
        catch
        {
            // The disk may be full, and the half-made slot as large as the world.
            Chunks.Abandon();
            DeleteIfPresent(_saveFolder);
            throw;
        }

        FlushWorldFolder();
    }

    /// <summary>Until the world's folder is on the disk, the new name of the slot is not; but the save is made.</summary>
    private void FlushWorldFolder()
    {
        try
        {
            ZoTools.FlushFolder(Path.GetDirectoryName(SlotFolder)!);
        }
        catch (IOException e)
        {
            ZoEngineLogger.LogErrorEnqueue(e.Message);
        }
    }

    private static void DeleteIfPresent(string folder)
    {
        if (Directory.Exists(folder))
            ZoTools.DeleteDirectory(folder);
    }

    private void Run(SaveStep step, Action action)
    {
        _beforeStep?.Invoke(step);
        action();
    }

    /// <summary>Without overwriting, so that the staged records win.</summary>
    private void CopyPreviousVersion()
    {
        if (_previousFolder is not null)
            ZoTools.CopyDirectory(_previousFolder, _saveFolder, false, null);
    }

    /// <summary>The files, then the folders that name them, so that no name points at bytes the disk never got.</summary>
    private void Flush()
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = ParallelFlushes };
        Parallel.ForEach(Directory.GetFiles(_saveFolder, "*", SearchOption.AllDirectories), options, ZoTools.FlushFile);
        Parallel.ForEach(
            Directory.GetDirectories(_saveFolder, "*", SearchOption.AllDirectories).Append(_saveFolder),
            options,
            ZoTools.FlushFolder);
    }
}
