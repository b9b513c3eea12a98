namespace ZoServer.Simulation;

/// <summary>The biome of a unit and the square cell in which it lies.</summary>
public readonly record struct BiomeInfo(Int3 BiomeCenter, Int3 BiomeStart, string BiomeType, int BiomeRadius);
