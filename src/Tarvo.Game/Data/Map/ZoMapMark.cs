namespace ZoServer.Data;

/// <summary>A name that the player has put on the world map.</summary>
[MessagePackObject]
public sealed class ZoMapMark : IntJson
{
    /// <summary>The packed key of the marked unit.</summary>
    [Key(0)] public int uuid { get; set; }
    [Key(1)] public DataFileState FileState { get; set; }
    [Key(2)] public string? Mark;
    [Key(3)] public long AddTime;

    /// <summary>Stands for the player's own position; never stored and never drawn.</summary>
    [Key(4)] public bool IsFake;
}
