namespace ZoServer.Simulation;

/// <summary>How far a road is paved to each side, and how far beyond that it frays, in world units.</summary>
public sealed record ZoStructureRoadDesc(float HalfWidth = 2, float FadeWidth = 2);
