using System.Net;
using System.Net.Sockets;
using ZoCore.Utils;

namespace Tarvo.Soak;

/// <summary>
/// The door itself: a program on the host's computer that crowds the port, a guesser, a guest who makes names
/// without end, and names that read like another's. The host's own program and a guest from elsewhere always get
/// in, and nobody else changes the world.
/// </summary>
internal sealed class DoorCases : IGuestCases
{
    /// <summary>A guest of the door's own, made at the first try and coming back in every later one.</summary>
    private const string Returning = "wanda";
    private const string Newcomer = "newcomer";
    private const int CrowdBeforeTheHost = 200;
    private const int Guesses = 1000;

    private static readonly IPAddress[] CrowdAddresses =
        [IPAddress.Loopback, IPAddress.Parse("127.2.0.1"), IPAddress.Parse("127.2.0.2"), IPAddress.Parse("127.2.0.3")];

    private int _newcomers;

    /// <summary>Figures of the last crowd, for the report.</summary>
    public static string LastCrowd { get; private set; } = "";

    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        yield return new GuestCase("a program crowds the port from four addresses while the host's program comes back and a guest joins", s =>
        {
            using var crowd = new Crowd(s.Server.Port, CrowdAddresses);
            crowd.WaitForMore(CrowdBeforeTheHost);

            var (openedBefore, heldBefore) = (crowd.Opened, crowd.Held);
            ComeBackThroughOwnProgram(s, () => crowd.WaitForMore(CrowdBeforeTheHost), crowd.Dispose);

            var guest = s.Server.Connect(s.CaseAddress);
            if (guest.Join(Returning) is { Success: false } turnedAway)
                throw new InvalidOperationException("a guest from another address was refused: " + turnedAway.Info);
            Forget(guest, leaves: true);
            LastCrowd = $"{openedBefore} crowding connections opened before the host's program connected " +
                $"({heldBefore} held), {crowd.Opened} by the time both were in";
        }, MayChange: line => IsReturnings(scene, line), Check: s => HostIsIn(s));

        yield return new GuestCase($"{Guesses} wrong passwords from one address, the host's program and the right one after a minute", s =>
        {
            ZoEngineLogger.LogInfos.Clear();
            var guesser = s.Server.Connect(IPAddress.Loopback);
            guesser.Digest = Credentials.Digest("guess");
            for (var i = 0; i < Guesses; i++)
                guesser.Send(TO_SERVER_JOIN_SREVER, TestClient.JoinRequest(GuestScene.HostName, "guess"));
            s.Server.Tick();
            var answers = guesser.All<ToClientJoinServerResponse>(TO_CLIENT_JOIN_SERVER_RESPONSE).Select(a => a.Info).ToList();
            var wrong = answers.TakeWhile(info => info == JoinRules.WrongName).Count();
            if (answers.Count != Guesses || wrong != WrongPasswords.FreeTries
                || answers.Skip(wrong).Any(info => info != LoginUserActor.TooManyWrongPasswords))
                throw new InvalidOperationException(
                    $"{answers.Count} answers, {wrong} wrong passwords weighed before the address waited");
            if (guesser.Join(Returning).Info != LoginUserActor.TooManyWrongPasswords)
                throw new InvalidOperationException("the right password was weighed while the address waited");
            Forget(guesser);

            ComeBackThroughOwnProgram(s);

            s.Server.Sandbox.Clock.Advance(WrongPasswords.LockOutMilliseconds);
            var friend = s.Server.Connect(IPAddress.Loopback);
            if (friend.Join(Returning) is { Success: false } late)
                throw new InvalidOperationException("the right password did not open after a minute: " + late.Info);
            Forget(friend, leaves: true);
        }, MayChange: line => IsReturnings(scene, line), Check: s => HostIsIn(s).Concat(GuessLines()));

        yield return new GuestCase("a guest with the password makes new names without end", s =>
        {
            var answers = new List<string?>();
            for (var i = 0; i < NewNames.PerAddress + 3; i++)
            {
                var newcomer = s.Server.Connect(s.CaseAddress);
                var answer = newcomer.Join($"{Newcomer}{++_newcomers}");
                answers.Add(answer.Info);
                if (answer.Success)
                    newcomer.Leave();
                Forget(newcomer);
            }

            var admitted = answers.Count(info => info is null);
            if (admitted > NewNames.PerAddress || answers.Any(info => info is not (null or NewNames.TooManyFromAddress or NewNames.WorldFull)))
                throw new InvalidOperationException($"{admitted} new names from one address: {string.Join(", ", answers)}");
            var returning = s.Server.Connect(s.CaseAddress);
            if (returning.Join(Returning) is { Success: false } refusal)
                throw new InvalidOperationException("a returning guest was held to the new names' bounds: " + refusal.Info);
            Forget(returning, leaves: true);
        }, MayChange: line => IsReturnings(scene, line), Check: s => s.Server.World._userMgr.Count > AppSettings.Current.MaxUsersPerWorld
            ? [$"the world holds {s.Server.World._userMgr.Count} users"]
            : []);

        yield return new GuestCase("names that read like the host's or the guest's", s =>
        {
            string[] twins =
            [
                GuestScene.HostName + "\u200B", "a\u202Enn", "ANN", "\uFF41\uFF4E\uFF4E", "ann\uFE0F",
                "\u2066ann", "a\u00ADnn", "ann\u3164", GuestScene.GuestName + " ", "Bob",
            ];
            RefusedNames.EachFor(
                twins,
                name => s.Stranger.Join(name).Info,
                "its looks",
                JoinRules.LooksLikeAnother,
                JoinRules.HiddenCharacters,
                JoinRules.WrongName);
        });
    }

    /// <summary>
    /// The host leaves and her program connects again as it does to the server it hosts. Should it fail, she comes
    /// back on a plain connection from elsewhere once the crowd is gone, so that the run goes on to its other cases.
    /// </summary>
    /// <param name="whilePreparing">Runs between connecting and joining, where the game's client fills its pools.</param>
    private static void ComeBackThroughOwnProgram(
        GuestScene scene, Action? whilePreparing = null, Action? endCrowd = null)
    {
        Forget(scene.Host, leaves: true);
        string fault;
        try
        {
            var host = scene.Server.ConnectAsOwnProgram();
            whilePreparing?.Invoke();
            scene.Server.Tick();
            var answer = host.Join(GuestScene.HostName);
            if (answer.Success)
            {
                scene.Host = host;
                scene.Server.LoadChunks();
                return;
            }

            fault = "refused: " + answer.Info;
        }
        catch (TimeoutException e)
        {
            var world = scene.Server.World;
            fault = $"{e.Message.Split('\n')[0]}; own connection closed {scene.Server.Host.NetClients.Values.Any(b => b.IsOwnProgram && b.IsClosed)}, " +
                $"host bound to {world.NameMapRunTimeClient.GetValueOrDefault(GuestScene.HostName) ?? "none"}, " +
                $"last peer error {scene.Server.Sandbox.PeerErrors.LastOrDefault()}";
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            fault = e.Message.Split('\n')[0];
        }

        endCrowd?.Invoke();
        scene.Server.Sandbox.Clock.Advance(RoomServer.MaxStrangerMilliseconds);
        var rescue = scene.Server.Connect(scene.CaseAddress);
        rescue.Join(GuestScene.HostName);
        scene.Server.LoadChunks();
        scene.Host = rescue;
        throw new InvalidOperationException("the host's own program could not come back: " + fault);
    }

    /// <summary>A client that is done with lets go of all it received: the run makes thousands.</summary>
    private static void Forget(TestClient client, bool leaves = false)
    {
        if (leaves)
            client.Leave();
        client.Clear();
        client.Dispose();
    }

    /// <summary>The door's own guests, made and come back by the rules.</summary>
    private bool IsReturnings(GuestScene scene, string line) =>
        scene.IsOfUsers(line, [Returning, .. Enumerable.Range(1, _newcomers).Select(i => $"{Newcomer}{i}")]);

    private static IEnumerable<string> HostIsIn(GuestScene scene)
    {
        if (scene.Server.World.NameMapRunTimeClient.GetValueOrDefault(GuestScene.HostName) != scene.Host.Bridge.uuid)
            yield return "the host is not in the world through her own program";
    }

    /// <summary>A guesser is worth a few lines and then one, not a line a try.</summary>
    private static IEnumerable<string> GuessLines()
    {
        var lines = ZoEngineLogger.LogInfos.ToList();
        var failed = lines.Count(line => line.Contains("Failed To Join Server", StringComparison.Ordinal));
        var slowed = lines.Count(line => line.Contains("Wait A Minute After Each Wrong Password", StringComparison.Ordinal));
        if (failed > WrongPasswords.FreeTries + 1 || slowed != 1)
            yield return $"{failed} lines of failed joins and {slowed} of a slowed address for one guesser";
    }

    /// <summary>Opens loopback connections from each address as fast as it can, keeping the newest ones open.</summary>
    private sealed class Crowd : IDisposable
    {
        private const int HeldPerAddress = 64;

        private readonly CancellationTokenSource _stop = new();
        private readonly List<Thread> _threads;
        private long _opened;
        private long _held;

        public Crowd(int port, IPAddress[] addresses)
        {
            _threads = [.. addresses.Select(address => new Thread(() => Open(port, address)) { IsBackground = true })];
            _threads.ForEach(thread => thread.Start());
        }

        public long Opened => Interlocked.Read(ref _opened);

        public long Held => Interlocked.Read(ref _held);

        /// <exception cref="TimeoutException">The crowd stopped opening connections.</exception>
        public void WaitForMore(int count)
        {
            var target = Opened + count;
            if (!SpinWait.SpinUntil(() => Opened >= target, Wait.Patience))
                throw new TimeoutException($"the crowd opened only {Opened} connections");
        }

        public void Dispose()
        {
            _stop.Cancel();
            _threads.ForEach(thread => thread.Join());
        }

        private void Open(int port, IPAddress address)
        {
            var held = new Queue<Socket>();
            while (!_stop.IsCancellationRequested)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    socket.Bind(new IPEndPoint(address, 0));
                    socket.Connect(IPAddress.Loopback, port);
                    held.Enqueue(socket);
                    Interlocked.Increment(ref _opened);
                    Interlocked.Increment(ref _held);
                }
                catch (SocketException)
                {
                    socket.Dispose();
                }

                if (held.Count > HeldPerAddress)
                {
                    held.Dequeue().Dispose();
                    Interlocked.Decrement(ref _held);
                }
            }

            foreach (var socket in held)
                socket.Dispose();
            Interlocked.Add(ref _held, -held.Count);
        }
    }
}
