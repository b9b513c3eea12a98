namespace ZoServer.Actors;

/// <summary>The background part of a save has made its slot.</summary>
[MessagePackObject]
public sealed class InServerCopyStageOver
{
    [Key(0)] public string? NewPath;
    [Key(1)] public string? NewVersionSlot;
    [Key(2)] public RoomConfig? Config;
}
