namespace ZoServer.Data;

/// <summary>The standard attack and defence of the dynamic difficulty.</summary>
[MessagePackObject]
public sealed class StdDifficulty
{
    [Key(0)] public int Atk;
    [Key(1)] public int Dfs;
}
