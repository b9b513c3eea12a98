namespace ZoServer.Simulation;

/// <summary>The ground of one type of biome and what grows on it.</summary>
[MessagePackObject]
public sealed class BiomeUnitConfig
{
    /// <summary>The ground, unless <see cref="baseUnits"/> offers a choice.</summary>
    [Key(0)] public string? baseUnit;

    [Key(1)] public StringRandomTree? itemRandomTree = new();
    [Key(2)] public List<string>? baseUnits;
}
