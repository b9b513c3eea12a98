namespace ZoServer.Simulation;

/// <summary>
/// A save that the system refused to write, for a full disk or one that may only be read. Its line names the world's
/// folder, which only the host who keeps it is told.
/// </summary>
public sealed class SaveRefusedException(string line, Exception cause) : IOException(line, cause);
