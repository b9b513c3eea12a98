/*
 * Runs a real server on a loopback port and talks to it both through TestClient and through raw
 * bytes and sockets, to check what each kind of peer may do. The world is shared and belongs to
 * ann; the other clients are guests or strangers. Most tests send a request, let the server tick,
 * and then look at the world, the answers or the log. Errors holds what reaches the host's screen,
 * PeerErrors the faults and refusals of others, and Refusals the refused requests. Closing a
 * connection takes a while, so tests poll for it with Wait.Until.
 */
using System.Net;
using System.Net.Sockets;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Actors;

/// <summary>A host's shared world against a guest and a stranger who do what a client of the game never would.</summary>
public sealed class HostAndGuestTests : IDisposable
{
    private const string Host = "ann";
    private const long Day = 24 * 3600 * 1000;

    private readonly TestServer _server = new(configure: world =>
    {
        world.mainPlayerUuid = Host;
        world.shareInNet = true;
    });

    public void Dispose() => _server.Dispose();

    [Fact]
    public void OnlyTheHostsConsoleWorksAndTheWordIsTypedAsTheReadmeShowsIt()
    {
        var (ann, guest) = (_server.Join(Host), _server.Join("guest"));
        Type(guest, "/TarvoOperator");
        Type(guest, "/Give alloy 2147483647");
        Assert.False(_server.Actor.OpMode);

        // The console word takes one slash; with two it does nothing, even from the host.
        Type(ann, "//TarvoOperator");
        Assert.False(_server.Actor.OpMode);
        Type(ann, "/TarvoOperator");
        Assert.True(_server.Actor.OpMode);

        // Operator mode is on for the whole server by now, yet the guest's command still gives
        // nothing: the sender is checked as well as the mode.
        Type(guest, "/Give wood 5");
        Type(ann, "/Give wood 5");
        Assert.Equal((0f, 5f), (_server.Count(guest.Colonist, "wood"), _server.Count(ann.Colonist, "wood")));
    }

    [Fact]
    public void AGuestsShutDownEndsOnlyItsVisitAndTheHostsTellsEveryoneTheWorldHasStopped()
    {
        var (ann, guest, other) = (_server.Join(Host), _server.Join("guest"), _server.Join("other"));

        guest.Request(TO_SERVER_SHUT_DOWN, 0);
        Assert.True(guest.IsClosed);
        // Walking shows that the world still runs after the guest's request.
        var start = ann.Colonist.position;
        ann.Walk(Vector3.UnitX, ticks: 5);
        Assert.True(ann.Colonist.position.X > start.X);

        ann.Request(TO_SERVER_SHUT_DOWN, 0);
        Assert.Equal(1, ann.Count(TO_CLIENT_SAFE_SHUT_DOWN));
        Wait.Until(() => ann.IsClosed && other.IsClosed);
        // The host's shut-down also leaves a save behind.
        Assert.NotNull(WorldSaves.NewestSlot(TestWorlds.Name));
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void ACapturedJoinIsTakenOnceAndAStolenDigestOpensNothing()
    {
        var ann = _server.Join(Host);
        ann.Leave();
        var digest = Credentials.Digest(TestClient.UsualPassword);
        // The body is built once and its bytes are sent twice, so the second sending carries the
        // same time and token as the first.
        var join = StampedJoin(Host, Credentials.Encipher(TestClient.UsualPassword), ZoTools.UtcMilliseconds(), digest);
        var first = _server.Connect();
        Assert.True(JoinWith(first, join).Success);
        // JoinWith sends raw bytes, so the digest for signing later requests has to be set by
        // hand.
        first.Digest = digest;
        first.Leave();

        _server.Sandbox.Clock.Advance(4000);
        var again = _server.Connect();
        Assert.False(JoinWith(again, join).Success);
        Assert.False(again.Bridge.IsLogin);

        var thief = _server.Connect();
        var stolen = _server.World._userMgr.GetItem(Host)!.Pwdsha!;
        // Each try signs its token with the stored Pwdsha and varies only the password field:
        // none, empty, a wrong guess, the stored value bare, and the same value enciphered.
        // Holding the stored value is thus not enough to join.
        string?[] tries = [null, "", Credentials.Encipher("guess"), stolen, Credentials.Encipher(stolen)];
        for (var i = 0; i < tries.Length; i++)
            Assert.False(JoinWith(thief, StampedJoin(Host, tries[i], ZoTools.UtcMilliseconds() + i, stolen)).Success);
        Assert.False(thief.Bridge.IsLogin);
    }

    [Theory]
    [InlineData(-Day)]
    [InlineData(Day * 365)]
    [InlineData(long.MinValue)]
    public void AJoinFromAClockFarOffIsToldWhy(long offset)
    {
        // long.MinValue is a marker for a stamp of zero; added to the present time it would give
        // no useful stamp.
        var time = offset == long.MinValue ? 0 : ZoTools.UtcMilliseconds() + offset;
        var join = StampedJoin(
            Host, Credentials.Encipher(TestClient.UsualPassword), time, Credentials.Digest(TestClient.UsualPassword));
        var answer = JoinWith(_server.Connect(), join);

        Assert.Equal(LoginUserActor.ClockTooFarOff, answer.Info);
        // The password was right, but a join refused for its time creates no user.
        Assert.Empty(_server.World._userMgr.Items());
    }

    [Theory]
    [InlineData(-Day)]
    [InlineData(Day * 365)]
    [InlineData(long.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    public void ARequestStampedFarFromNowOrNotAfterTheLastIsIgnored(long offset)
    {
        var ann = _server.Join(Host);
        var order = new ToAnyUpdateCtrlMode { EntityUuid = ann.Colonist.uuid, NewState = ControlState.Sentry };
        // This request leaves a stamp of about now as the connection's last, so that offsets of 0
        // and -1 don't come after it.
        ann.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = ann.Colonist.uuid });
        var time = offset == long.MinValue ? 0 : ZoTools.UtcMilliseconds() + offset;

        SendAt(ann, TO_ANY_UPDATE_CTRL_MODE, order, time);
        Assert.Equal(ControlState.Manual, ann.Colonist.ControlState);

        // The same order sent in the usual way is obeyed, so above it was ignored for its time
        // alone.
        ann.Request(TO_ANY_UPDATE_CTRL_MODE, order);
        Assert.Equal(ControlState.Sentry, ann.Colonist.ControlState);
    }

    [Fact]
    public void ANewNameJoinsASharedWorldOnlyWithTheHostsPassword()
    {
        // Until the host has joined, there is no host's password to match, and a new name is
        // refused whatever it brings.
        Assert.Equal(JoinRules.WrongName, _server.Connect().Join("early").Info);
        _server.Join(Host);

        Assert.Equal(JoinRules.WrongName, _server.Connect().Join("mallory", "guess").Info);
        Assert.True(_server.Connect().Join("friend").Success);
        // The refused names leave no user behind.
        Assert.Equal([Host, "friend"], _server.World._userMgr.Items().Select(user => user.Key).Order());
    }

    [Fact]
    public void AWorldThatIsNotSharedAdmitsItsHostAlone()
    {
        // The setting is changed on the running server and holds from the next join. The neighbour
        // tries both before and after the host, since the host's presence must make no difference.
        _server.Config.shareInNet = false;
        Assert.Equal(LoginUserActor.OwnersWorld, _server.Connect().Join("neighbour").Info);
        Assert.True(_server.Connect().Join(Host).Success);
        Assert.Equal(LoginUserActor.OwnersWorld, _server.Connect().Join("neighbour").Info);
        Assert.Equal([Host], _server.World._userMgr.Items().Select(user => user.Key));
    }

    /// <summary>A player's requests are small: a longer frame is turned down before its bytes are taken in.</summary>
    [Theory]
    [InlineData(MessageFrame.MaxRequestSize + 1u)]
    [InlineData(0x7FFFFFFFu)]
    [InlineData(10_485_761u)]
    [InlineData(0x80000000u)]
    public void AFrameOfAnImpossibleLengthClosesItsConnectionWithOneShortLine(uint length)
    {
        var ann = _server.Join(Host);
        using var socket = Connect();

        // The length goes out as four bytes, highest first, followed by only three bytes of body.
        // The server must therefore judge by the length, without waiting for the rest. 0x80000000
        // would be negative if read as a signed number.
        socket.Send([(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length, 1, 2, 3]);

        Wait.Until(() => !IsOpen(socket) && _server.Sandbox.PeerErrors.Count > 0);
        var line = Assert.Single(_server.Sandbox.PeerErrors);
        Assert.Contains("Invalid message length", line);
        Assert.DoesNotContain("\n", line);
        // Only the faulty connection is closed; the host's stays.
        Assert.False(ann.IsClosed);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void StrangersAreFewAndBriefAndThePlayerIsAnsweredThroughout()
    {
        var ann = _server.Join(Host);
        var crowd = Enumerable.Range(0, 400).Select(_ => Connect()).ToList();
        Wait.Until(() => crowd.Count(IsOpen) == RoomServer.MaxStrangersPerAddress);
        // All 400 come from the loopback address, and the newest are the ones still open: a
        // newcomer pushes out an older stranger instead of being turned away.
        Assert.All(crowd.TakeLast(RoomServer.MaxStrangersPerAddress), socket => Assert.True(IsOpen(socket)));
        ann.Request(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = ann.Colonist.uuid });
        Assert.Equal(1, ann.Count(TO_CLIENT_DISPLAY_CMD));

        _server.Sandbox.Clock.Advance(RoomServer.MaxStrangerMilliseconds);
        // Strangers are timed by the sandbox's clock, and those past their time are closed once
        // the server ticks.
        _server.Tick();
        Wait.Until(() => crowd.All(socket => !IsOpen(socket)));
        crowd.ForEach(socket => socket.Dispose());
        // The closed strangers no longer take up places, so a friend gets in.
        Assert.True(_server.Connect().Join("friend").Success);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void AGuestsBadRequestsMakeAFewShortLinesOffTheHostsScreenAndLeavingMakesNone()
    {
        var (ann, guest) = (_server.Join(Host), _server.Join("guest"));

        for (var i = 0; i < 1000; i++)
            guest.SendData(TO_ANY_UPDATE_CTRL_MODE, [0xC1]);
        // This request is well formed but names the host's colonist, so it counts as a refusal and
        // not as a fault.
        guest.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = ann.Colonist.uuid });
        _server.Tick();

        // The faults are bounded, and the refusal after them is still logged: they are counted apart.
        var lines = _server.Sandbox.PeerErrors;
        // Of 1000 faults only the first MaxFaultLinesPerConnection are logged, and the last of
        // those says that the rest are not. The refusal is the one line after them.
        Assert.Equal(RoomDataActor.MaxFaultLinesPerConnection + 1, lines.Count);
        Assert.EndsWith("(the connection's further faults are not logged)", lines[^2]);
        Assert.Equal(["Refuse TO_ANY_UPDATE_CTRL_MODE From guest: It Names A Creature Of Another Team"], _server.Refusals);
        Assert.All(lines, line => Assert.DoesNotContain("   at ", line));
        Assert.Empty(_server.Errors);

        // However often the host is refused, as a long game alone may see, a fault of the host's still reaches the
        // screen, and the refusals stay bounded in the log file.
        _server.Sandbox.ClearErrors();
        for (var i = 0; i < 3 * RoomDataActor.MaxFaultLinesPerConnection; i++)
            ann.Request(TO_ANY_UPDATE_CTRL_MODE, new ToAnyUpdateCtrlMode { EntityUuid = guest.Colonist.uuid });
        ann.SendData(TO_ANY_UPDATE_CTRL_MODE, [0xC1]);
        _server.Tick();
        // A fault of the host's goes to Errors, where the guest's went to PeerErrors.
        Assert.Single(_server.Errors);
        Assert.Equal(RoomDataActor.MaxFaultLinesPerConnection, _server.Refusals.Count(line => line.Contains(" From ann: ")));

        _server.Sandbox.ClearErrors();
        // The guest's connection is dropped without a farewell while the host leaves properly;
        // neither may log a line.
        guest.Dispose();
        ann.Leave();
        Wait.Until(() =>
        {
            // The server has to tick for the departures to be worked off, so the wait itself
            // drives it.
            _server.Tick();
            return _server.World.NameMapRunTimeClient.Count == 0;
        });
        Assert.Empty(_server.Errors);
        Assert.Empty(_server.Sandbox.PeerErrors);
    }

    private static void Type(TestClient client, string text) => client.Request(TO_SERVER_USER_TEXT_INPUT, text);

    /// <summary>The body of a join stamped as a client of the game stamps it, to be sent again byte for byte.</summary>
    private static byte[] StampedJoin(string name, string? cipherText, long time, string digest) =>
        ZoSerializer.Serialize(new ZoMessage
        {
            MesType = (int)TO_SERVER_JOIN_SREVER,
            Data = ZoSerializer.Serialize(new ToServerJoinServer { name = name, pwd = cipherText, initMember = name }),
            TimeMilli = time,
            Token = Credentials.Token(time, digest),
        });

    private static ToClientJoinServerResponse JoinWith(TestClient client, byte[] body)
    {
        // A connection may have had answers before, as the thief's has. The count taken first is
        // the index of the answer to this body.
        var before = client.Count(TO_CLIENT_JOIN_SERVER_RESPONSE);
        client.SendBody(body);
        client.WaitUntil(() => client.Count(TO_CLIENT_JOIN_SERVER_RESPONSE) > before);
        return client.All<ToClientJoinServerResponse>(TO_CLIENT_JOIN_SERVER_RESPONSE)[before];
    }

    private static bool IsOpen(Socket socket)
    {
        try
        {
            // Poll reports a socket as readable when data waits or when the peer has closed, and
            // only the closed one then yields zero bytes. A quiet open socket isn't readable, so
            // Receive isn't called and can't block. Waiting data would lose one byte here. A reset
            // connection throws and counts as closed.
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0);
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private void SendAt<T>(TestClient client, ZoMessageType kind, T payload, long time)
    {
        // The token is made for the given time with the client's own digest, so the stamp is the
        // only thing wrong with the message.
        client.SendBody(ZoSerializer.Serialize(new ZoMessage
        {
            MesType = (int)kind,
            Data = ZoSerializer.Serialize(payload),
            TimeMilli = time,
            Token = Credentials.Token(time, client.Digest!),
        }));
        _server.Tick();
    }

    private Socket Connect()
    {
        // The socket sends no join, so to the server it is a stranger. The caller disposes of it.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, _server.Port);
        return socket;
    }
}
