using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Runtime.CompilerServices;

namespace Tarvo.TestKit;

/// <summary>A real server on a loopback port, stepped by the test on a clock of its own.</summary>
/// <example>
/// <code>
/// using var server = new TestServer();
/// var ann = server.Join("ann");
/// var tree = server.Place("BiomesPrefab/Normal/round_tree", new Int2(3, 0));
/// ann.Request(ZoMessageType.TO_ANY_ADD_POI, new ToAnyAddPoi { TeamName = ann.Name, ItemList = [tree.uuid] });
/// server.TickUntil(() => tree.IsInPlan(ann.Name));
/// </code>
/// </example>
public sealed partial class TestServer : IDisposable
{
    private readonly RoomConfig _newWorld;
    private readonly bool _ownsSandbox;
    private readonly List<TestClient> _clients = [];

    /// <summary>Starts a new world in which each player holds 3 by 3 chunks.</summary>
    /// <param name="flatLand">Dry land with nothing on it, instead of the generated sea, plants and villages.</param>
    /// <param name="configure">Changes the new world's settings.</param>
    /// <param name="sandbox">For a test that has its own, and has loaded its content into it.</param>
    public TestServer(bool flatLand = true, Action<RoomConfig>? configure = null, Sandbox? sandbox = null)
    {
        _ownsSandbox = sandbox is null;
        Sandbox = sandbox ?? new Sandbox();
        if (_ownsSandbox)
            GameContent.LoadShipped();

        _newWorld = TestWorlds.New(flatLand);
        configure?.Invoke(_newWorld);
        Start();
    }

    /// <summary>Takes over a server that the game has started, to step it and set scenes in it.</summary>
    public TestServer(RoomServer host, int port, Sandbox sandbox)
    {
        (Host, Port, Sandbox) = (host, port, sandbox);
        _newWorld = Config;
    }

    public Sandbox Sandbox { get; }

    public RoomServer Host { get; private set; }

    public int Port { get; private set; }

    /// <summary>The world actor, whose operations a test may call between ticks.</summary>
    public RoomDataActor Actor => Host.DataActor;

    /// <summary>The live world.</summary>
    public RoomDataMgr World => Actor.DataMgrForWrite;

    public RoomConfig Config => World.Config;

    /// <summary>The error lines logged so far; exceptions of a tick are among them.</summary>
    public IReadOnlyList<string> Errors => Sandbox.Errors;

    /// <summary>The refused requests logged so far, which no screen shows.</summary>
    public IReadOnlyList<string> Refusals =>
        [.. Sandbox.PeerErrors.Where(line => line.StartsWith("Refuse ", StringComparison.Ordinal))];

    /// <summary>The game clock. Setting it skips the frames in between.</summary>
    public int Frame
    {
        get => Host.FrameCount;
        set => Host.FrameCount = value;
    }

    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Sandbox.Clock.Advance(RoomServer.TickMilliseconds);
            TickNow();
        }
    }

    /// <summary>One tick, for a caller that moves the clock itself.</summary>
    public void TickNow()
    {
        foreach (var client in _clients)
        {
            client.KeepAlive();
            client.ReportHits();
        }

        Host.Update(RoomServer.TickMilliseconds, Frame);
    }

    /// <summary>Ticks until the condition holds, and returns how many ticks that took.</summary>
    /// <exception cref="TimeoutException">It did not hold in time; the message has the logged errors.</exception>
    public int TickUntil(
        Func<bool> condition,
        int maxTicks = 2000,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var ticks = 0;
        for (; !condition(); ticks++)
        {
            if (ticks == maxTicks)
                throw new TimeoutException($"{ticks} ticks without {what}\n{string.Join('\n', Errors.Distinct())}");
            Tick();
        }

        return ticks;
    }

    /// <summary>Ticks until every loader holds its whole window, and the entities in it have their actors.</summary>
    public void LoadChunks()
    {
        Tick();
        TickUntil(() => Actor.AOIChunkLoader.Values.All(loader => loader.ProcessCount == 0));
        Tick();
    }

    /// <summary>Opens a connection that has not joined.</summary>
    /// <param name="from">A loopback address of its own, standing for another computer.</param>
    public TestClient Connect(IPAddress? from = null) => Add(new TestClient(Port, this, from));

    /// <summary>Connects as the game's own client does to the server in its program: from an end it names first.</summary>
    public TestClient ConnectAsOwnProgram() => Add(new TestClient(Port, this, announce: Host.ExpectOwnClient));

    /// <summary>Connects, joins as a new or a known user, and loads the user's chunks.</summary>
    public TestClient Join(string name = "ann", string password = TestClient.UsualPassword)
    {
        var client = Connect();
        if (client.Join(name, password) is { Success: false } refusal)
            throw new InvalidOperationException($"{name} was refused: {refusal.Info}\n{string.Join('\n', Errors)}");

        LoadChunks();
        return client;
    }

    /// <summary>Shuts down as a player's exit does, and opens the saved world. Clients have to join again.</summary>
    public void Restart()
    {
        Host.SendTo(Host.uuid, 0, ZoMessageType.TO_SERVER_SHUT_DOWN);
        var versionBefore = Config.VersionSlot;
        Tick();
        if (Config.VersionSlot == versionBefore)
            throw new InvalidOperationException($"The world was not saved.\n{string.Join('\n', Errors)}");
        Reopen();
    }

    /// <summary>Stops without saving, as a crash would, and opens the world from its newest slot.</summary>
    public void Reopen(Action? whileClosed = null)
    {
        Stop();
        whileClosed?.Invoke();
        Start();
    }

    public void Dispose()
    {
        Stop();
        if (_ownsSandbox)
            Sandbox.Dispose();
    }

    /// <summary>A closed client is let go, with all it received: a long run makes thousands.</summary>
    internal void Forget(TestClient client) => _clients.Remove(client);

    private TestClient Add(TestClient client)
    {
        _clients.Add(client);
        return client;
    }

    [MemberNotNull(nameof(Host))]
    private void Start()
    {
        Host = TestWorlds.Open(_newWorld);
        Port = ((IPEndPoint)Host.Listen(() => true, IPAddress.Loopback).LocalEndpoint).Port;
    }

    private void Stop()
    {
        Host.Destroy();
        foreach (var client in _clients.ToList())
            client.Dispose();
        _clients.Clear();
    }
}
