namespace ZoServer.Actors;

/// <summary>Scans for hidden ore; the echo carries the base-unit id of each unit found.</summary>
[MessagePackObject]
public sealed class ToAnyScanOre
{
    [Key(0)] public Int2 Center;
    [Key(1)] public int Radius;
    [Key(2)] public Dictionary<Int2, int>? Results;
    [Key(3)] public bool IsValid;
    [Key(4)] public List<string>? HideItems;
    [Key(5)] public Vector3 CenterPos;
    [Key(6)] public string? WhoScan;
    [Key(7)] public string? ScannerStackUuid;
}
