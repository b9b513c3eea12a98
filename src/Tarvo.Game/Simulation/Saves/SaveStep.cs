namespace ZoServer.Simulation;

/// <summary>The file steps of a save, in order. The new slot exists only after <see cref="RenameToSlot"/>.</summary>
public enum SaveStep
{
    WriteStage,
    EmptySaveFolder,
    CopyStageRecords,
    CopyStageChunks,
    CopyPreviousVersion,
    WriteConfig,
    Flush,
    UnlistOldSlot,
    DeleteOldSlot,
    RenameToSlot,
}
