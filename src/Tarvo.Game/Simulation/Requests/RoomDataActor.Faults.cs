namespace ZoServer.Simulation;

// The log lines that requests cause: short, bounded for each connection, and on the host's screen only the host's
// faults. A refused request is no fault of this program: its line goes to the log file, and the sender is told why in
// words of the own language.
public sealed partial class RoomDataActor
{
    /// <summary>
    /// The fault lines that one connection may cause; a client that plays by the rules causes none. Its refused
    /// requests are counted apart, up to as many again, so that a player's refusals never hide a fault from the log.
    /// </summary>
    public const int MaxFaultLinesPerConnection = 20;

    /// <summary>In ticks, three seconds: how long after a refusal's words were said to a connection they may be said again.</summary>
    public const int RefusalRetellTicks = 60;

    /// <summary>What a player is told of a refusal whose reason has no words of its own.</summary>
    public const string RefusalWords = "无效指令";

    /// <summary>The words for a player of each reason that a player can bring about by playing.</summary>
    private static readonly Dictionary<string, string> WordsOfReason = new()
    {
        [AnotherTeam] = "这属于其他队伍",
        [AnotherTeamsThing] = "这属于其他队伍",
        [AnotherTeamsCreature] = "这是其他队伍的成员",
        [OutOfReach] = "太远了",
        [NoStylistNear] = "太远了",
        [NotEnoughMoney] = "钱不够",
        [NotResearched] = "未研究",
    };

    /// <summary>The lines that each connection's faults have logged.</summary>
    private readonly Dictionary<string, int> _faultLines = [];

    /// <summary>The lines that each connection's refused requests have logged.</summary>
    private readonly Dictionary<string, int> _refusalLines = [];

    /// <summary>The tick at which each words of a refusal were last said to each connection.</summary>
    private readonly Dictionary<(string Bridge, string Words), int> _toldRefusals = [];

    /// <summary>Every words that a refusal can be told in.</summary>
    public static IEnumerable<string> AllRefusalWords =>
        WordsOfReason.Values.Append(RefusalWords).Append(TakenUnitsWords).Distinct();

    /// <summary>What a player is told of a building or crop laid where something is already.</summary>
    private const string TakenUnitsWords = "那里已经有东西了";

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

        if (Bounded(_faultLines, bridge, line, "faults") is not { } kept)
            return;

        if (IsFromHost(message))
            ZoEngineLogger.LogErrorEnqueue(kept);
        else
            ZoEngineLogger.LogPeerErrorEnqueue(kept);
    }

    /// <summary>Refuses a request and tells its sender why, in the words that the reason has for players.</summary>
    private void Refuse(ZoMessage message, string reason, string? words = null)
    {
        LogRefusal(message, reason);
        if (GetServerNetBridge(message) is { } bridge)
            TellRefusal(message, bridge, words ?? WordsOfReason.GetValueOrDefault(reason, RefusalWords));
    }

    /// <summary>
    /// Logs the refusal of a request whose answer tells the sender already. A server actor's refused request is a
    /// fault of this program; a connection's goes to the log file alone.
    /// </summary>
    private void LogRefusal(ZoMessage message, string reason)
    {
        var line = $"Refuse {message.Kind()} From {SenderName(message) ?? "Server"}: {reason}";
        if (GetServerNetBridge(message) is not { } bridge)
            ZoEngineLogger.LogErrorEnqueue(line);
        else if (Bounded(_refusalLines, bridge, line, "refusals") is { } kept)
            ZoEngineLogger.LogPeerErrorEnqueue(kept);
    }

    /// <summary>
    /// Sends the words, untranslated, to the asking connection, whose client says them in its player's language.
    /// A request asked again and again, by a flood or a panel that asks while it is open, is told once: the same
    /// words are said again only <see cref="RefusalRetellTicks"/> after they were last said, as a player who asks
    /// again a few seconds later expects.
    /// </summary>
    private void TellRefusal(ZoMessage message, string bridge, string words)
    {
        if (_toldRefusals.TryGetValue((bridge, words), out var said) && m_FrameCount - said < RefusalRetellTicks)
            return;
        _toldRefusals[(bridge, words)] = m_FrameCount;

        var tip = GlobalEffect(null, "ServerMsg", new() { strings = [words], bools = [false] }, MapItemType.Entity);
        Answer(message, tip, ZoMessageType.TO_CLIENT_PLAY_EFFECT);
    }

    /// <summary>The line, marked when it is the connection's last one to be logged, or null past the bound.</summary>
    private static string? Bounded(Dictionary<string, int> lines, string bridge, string line, string kind)
    {
        var count = lines[bridge] = lines.GetValueOrDefault(bridge) + 1;
        if (count > MaxFaultLinesPerConnection)
            return null;
        return count == MaxFaultLinesPerConnection ? line + $" (the connection's further {kind} are not logged)" : line;
    }

    private void ForgetFaultLines(string bridgeUuid)
    {
        _faultLines.Remove(bridgeUuid);
        _refusalLines.Remove(bridgeUuid);
        foreach (var told in _toldRefusals.Keys.Where(told => told.Bridge == bridgeUuid).ToArray())
            _toldRefusals.Remove(told);
    }
}
