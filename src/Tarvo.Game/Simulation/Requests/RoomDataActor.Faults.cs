namespace ZoServer.Simulation;

// The log lines that requests cause: short, bounded for each connection, and on the host's screen only the host's.
public sealed partial class RoomDataActor
{
    /// <summary>The fault lines that one connection may cause; a client that plays by the rules causes none.</summary>
    public const int MaxFaultLinesPerConnection = 20;

    private readonly Dictionary<string, int> _faultLines = [];

    /// <summary>
    /// The user who made the world. The game records one for every world it hosts; a world opened without one, by a
    /// tool, treats every user as its host.
    /// </summary>
    public string? HostName => string.IsNullOrEmpty(_config.mainPlayerUuid) ? null : _config.mainPlayerUuid;

    /// <summary>Whether the request came from the host's own connection.</summary>
    public bool IsFromHost(ZoMessage message) => IsHost(SenderName(message));

    /// <summary>Whether a user is the world's host.</summary>
    public bool IsHost(string? userName) => userName is not null && (HostName is not { } host || userName == host);

    /// <summary>
    /// Takes the error lines logged while a peer's request is handled. Lines about another player's requests stay off
    /// the host's screen.
    /// </summary>
    private void LogRequestFault(ZoMessage message, string line)
    {
        if (GetServerNetBridge(message) is not { } bridge)
        {
            ZoEngineLogger.LogErrorEnqueue(line);
            return;
        }

        var count = _faultLines[bridge] = _faultLines.GetValueOrDefault(bridge) + 1;
        if (count > MaxFaultLinesPerConnection)
            return;
        if (count == MaxFaultLinesPerConnection)
            line += " (the connection's further faults are not logged)";

        if (IsFromHost(message))
            ZoEngineLogger.LogErrorEnqueue(line);
        else
            ZoEngineLogger.LogPeerErrorEnqueue(line);
    }

    private void ForgetFaultLines(string bridgeUuid) => _faultLines.Remove(bridgeUuid);
}
