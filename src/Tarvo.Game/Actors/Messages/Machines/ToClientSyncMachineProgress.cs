namespace ZoServer.Actors;

/// <summary>The progress of an entity's work at a machine.</summary>
[MessagePackObject]
public sealed class ToClientSyncMachineProgress
{
    [Key(0)] public float Progress;

    /// <summary>Progress since the previous report.</summary>
    [Key(1)] public float DeltaProgress;

    [Key(2)] public string? ItemUuid;
    [Key(3)] public int PredictFrameCount;
    [Key(4)] public string? OpEntity;
}
