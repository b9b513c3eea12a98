namespace ZoServer.Data;

/// <summary>The images of the two unit offsets under a turn.</summary>
public readonly record struct CoordinateBase(Int2 x, Int2 y);
