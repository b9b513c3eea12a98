namespace ZoServer.Data;

/// <summary>A hint about a key.</summary>
[MessagePackObject]
public sealed class KeydownInteractive
{
    [Key(0)] public int code;
    [Key(1)] public string? codeName;
    [Key(2)] public string? tip;
}
