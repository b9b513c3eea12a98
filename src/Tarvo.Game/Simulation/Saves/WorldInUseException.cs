namespace ZoServer.Simulation;

/// <summary>The world is open elsewhere, as a rule in another copy of the program.</summary>
public sealed class WorldInUseException(string worldUuid, Exception cause)
    : IOException($"World {worldUuid} Is Already Open", cause);
