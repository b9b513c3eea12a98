/*
 * Runs a room server with test clients and raw sockets, and checks its clock, the life of
 * connections, who may do what, and how it bears broken or excessive input. Game time moves when a
 * test ticks the server or advances the sandbox clock, but bytes travel over real loopback
 * sockets, so whatever depends on their arrival is awaited with Wait.Until. The tests of bad input
 * run through PlayWhile, which causes some trouble and then requires that a joined player is
 * served as usual. Flood, AskForConfigs and FromEnd open connections or find their server side.
 */
using System.Net;
using System.Net.Sockets;
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Actors;

public sealed class RoomServerTests : IDisposable
{
    /// <summary>
    /// Made anew for every test case, since xUnit creates a new instance of the class for each;
    /// tests may thus change its config, clock and users freely.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TheWorldAgesOnlyWhileSomebodyIsInIt()
    {
        var start = _server.Frame;
        _server.Tick(5);
        Assert.Equal(start, _server.Frame);

        var ann = _server.Join();
        ann.Leave();
        // Taken after she has left, so that the frames which passed during the join and the
        // leaving are not counted as ageing of an empty world.
        var atLeaving = _server.Frame;
        _server.Tick(5);

        Assert.True(atLeaving > start);
        Assert.Equal(atLeaving, _server.Frame);
        Assert.Equal(new ZoTime(1, 1, 19), RoomServer.GetZoTime(25219));
    }

    [Fact]
    public void APlayerWhoJoinsGetsTheClockWithTheWelcomeNotAtTheNextSecond()
    {
        _server.Join("ann");
        // Stops just after a full second, when the next regular clock message is nearly a second
        // away. A clock that comes right behind bob's welcome is then due to his join.
        _server.TickUntil(() => _server.Frame % ZoTime.FramesPerSecond == 1);

        var bob = _server.Connect();
        bob.Join("bob");
        var received = bob.Received.ToList();
        var welcome = received.FindIndex(message => message.Kind() == TO_CLIENT_JOIN_SERVER_RESPONSE);

        Assert.Equal(TO_CLIENT_SYNC_DAY_TIME, received[welcome + 1].Kind());
        var clock = Actor.GetMessageData<ToClientSyncDayTime>(received[welcome + 1]).ServerFrameCount;
        // The regular clock goes out on whole seconds, so a frame count between two of them shows
        // that this message was not the regular one.
        Assert.NotEqual(0, clock % ZoTime.FramesPerSecond);
        // The server may have moved on by one frame since it wrote the message.
        Assert.InRange(clock, _server.Frame - 1, _server.Frame);
    }

    [Fact]
    public void AWorldThatIsNotSharedListensOnAFreeLoopbackPortWhateverPortItNames()
    {
        var config = TestWorlds.New();
        config.uuid = "other";
        // Names the port that the first server already occupies. The second must ignore it and
        // listen elsewhere, and ann's join below shows that the first is still reachable on its
        // own port.
        config.serverPort = _server.Port;
        var other = TestWorlds.Open(config);
        try
        {
            var listening = (IPEndPoint)other.Listen(() => true).LocalEndpoint;

            Assert.Equal(IPAddress.Loopback, listening.Address);
            Assert.NotEqual(_server.Port, listening.Port);
            Assert.True(_server.Join("ann").Colonist is not null);
        }
        finally
        {
            other.Destroy();
        }
    }

    [Fact]
    public void ConnectionsThatStopPingingAreDroppedAndStrangersSoonerEvenIfTheyPing()
    {
        var (ann, bob, stranger) = (_server.Join("ann"), _server.Join("bob"), _server.Connect());
        _server.Actor.AutoSave = ann.Pings = false;
        // A last ping by hand sets the moment from which ann's silence is counted. The stranger's
        // client goes on pinging, so its end below comes from not having joined.
        ann.SendData(TO_SERVER_ALIVE_PING_PONG, null);

        // Each tick adds one tick length T to the clock. Starting from the limit less T, the first
        // tick brings the stranger exactly to the limit, where it is still connected, and the next
        // two carry it 2T beyond.
        _server.Sandbox.Clock.Advance(RoomServer.MaxStrangerMilliseconds - RoomServer.TickMilliseconds);
        _server.Tick();
        Assert.False(stranger.IsClosed);
        _server.Tick(2);
        Assert.True(stranger.IsClosed);

        // By now the limit for strangers plus 2T has passed. Advancing by the difference of the
        // two limits less 3T brings ann to her own limit less T, so the next tick again lands
        // exactly on the limit and two more exceed it.
        _server.Sandbox.Clock.Advance(
            RoomServer.MaxSilenceMilliseconds - RoomServer.MaxStrangerMilliseconds - (3 * RoomServer.TickMilliseconds));
        _server.Tick();
        Assert.False(ann.IsClosed);

        _server.Tick(2);
        Assert.True(ann.IsClosed);
        Assert.Equal([bob.Name], _server.World.NameMapRunTimeClient.Keys);
        Assert.Empty(_server.Errors);
    }

    [Fact]
    public void APlayerWhoseConnectionBrokeIsLoggedOutAndCanReturn()
    {
        // Disposes the client without the leaving that other tests use, so the server has to find
        // out from the socket. When that happens is not up to the test, hence the loop that ticks
        // a second at a time.
        _server.Join("ann").Dispose();

        Wait.Until(() =>
        {
            _server.Tick(ZoTime.FramesPerSecond);
            return _server.World.NameMapRunTimeClient.Count == 0;
        });

        Assert.Empty(_server.Host.NetClients);
        Assert.True(_server.Connect().Join("ann").Success);
    }

    [Fact]
    public void AWrongTokenIsIgnored()
    {
        var (ann, stranger) = (_server.Join(), _server.Connect());
        // Swaps the halves of a valid login: the stranger gets the right digest on a connection
        // that never joined, and ann keeps her connection but signs with a wrong digest. Neither
        // order may take effect.
        stranger.Digest = ann.Digest;
        ann.Digest = Credentials.Digest("guess");
        var order = new ToAnyUpdateCtrlMode { EntityUuid = ann.Colonist.uuid, NewState = ControlState.Sentry };

        ann.Request(TO_ANY_UPDATE_CTRL_MODE, order);
        stranger.Request(TO_ANY_UPDATE_CTRL_MODE, order);
        Assert.Equal(ControlState.Manual, ann.Colonist.ControlState);

        // The same order with the right digest on the right connection works, which shows that it
        // failed before because of the token and not because of its content.
        ann.Digest = stranger.Digest;
        ann.Request(TO_ANY_UPDATE_CTRL_MODE, order);
        Assert.Equal(ControlState.Sentry, ann.Colonist.ControlState);
    }

    /// <summary>
    /// Another program may bind the port that the own client named and dial from it once it is let go, or share it and
    /// dial another address of this computer: only the first connection from the end is the own program's.
    /// </summary>
    [Fact]
    public void TheOwnClientsEndIsTakenOnce()
    {
        using var own = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, so the end can be announced to the host
        // before the connection is made.
        own.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var end = (IPEndPoint)own.LocalEndPoint!;
        _server.Host.ExpectOwnClient(end);
        own.Connect(IPAddress.Loopback, _server.Port);
        // The lowest possible arrival excludes nothing, as any connection from this end will do
        // here.
        var first = FromEnd(end, long.MinValue);
        // With a linger time of zero, closing resets the connection instead of leaving the port in
        // its waiting state, so the second socket can bind the same end straight away.
        own.LingerState = new LingerOption(true, 0);
        own.Close();

        using var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        other.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        other.Bind(end);
        other.Connect(IPAddress.Loopback, _server.Port);

        Assert.True(first.IsOwnProgram);
        // Asks for an arrival later than the first one, since the closed connection may still be
        // listed under the same end and would otherwise be found again.
        Assert.False(FromEnd(end, first.Arrival).IsOwnProgram);
    }

    [Fact]
    public void AGuestCanNeitherStopTheServerNorThrowOthersOut()
    {
        _server.Config.mainPlayerUuid = "ann";
        _server.Config.shareInNet = true;
        var (ann, guest) = (_server.Join("ann"), _server.Join("guest"));

        // The first four are only sent; the request after them lets the server run, so all five
        // are handled before the checks. The guest's own connection is closed at the end, while
        // ann stays and can walk.
        guest.Send(MAIN_SERVER_STOP, 0);
        guest.Send(IN_SERVER_DISCONNECT_USER, ann.Bridge.uuid);
        guest.Send(IN_SERVER_ADD_NEW_SCENE_ACTOR, 0);
        guest.Send(IN_SERVER_REMOVE_SCENE_ACTOR, ann.Colonist.uuid);
        guest.Request(TO_SERVER_SHUT_DOWN, 0);

        var start = ann.Colonist.position;
        ann.Walk(Vector3.UnitX, ticks: 5);
        Assert.True(ann.Colonist.position.X > start.X);
        Assert.Equal(["ann"], _server.World.NameMapRunTimeClient.Keys);
        Assert.True(guest.IsClosed);
        Assert.Empty(_server.Errors);
    }

    [Theory]
    [InlineData(false, "ann", true)]
    [InlineData(true, "ann", false)]
    [InlineData(false, "guest", false)]
    public void OnlyTheHostOfAWorldThatIsNotSharedCanBeGivenANewPassword(bool shared, string name, bool rekeyed)
    {
        _server.Config.mainPlayerUuid = "ann";
        // The world is shared while both join and gets the setting of the case only afterwards, so
        // the guest is a known user in every case.
        _server.Config.shareInNet = true;
        _server.Join("ann");
        _server.Join("guest");
        _server.Config.shareInNet = shared;

        Assert.Equal(rekeyed, _server.Actor.RekeyHost(name, "new"));

        Assert.Equal(rekeyed, _server.Actor.IsHostPassword("ann", "new"));
        Assert.Equal(!rekeyed, _server.Actor.IsHostPassword("ann", TestClient.UsualPassword));
        // The password is the guest's own correct one, so this fails for being the guest's and not
        // for being wrong.
        Assert.False(_server.Actor.IsHostPassword("guest", TestClient.UsualPassword));
    }

    /// <summary>
    /// At a speed of 7 a full step is 0.35, a twentieth of the speed, and half the length gives
    /// half the step, 0.175. Lengths above 1 count as 1: 3e38 is still a finite float, though its
    /// square is not, and must also move 0.35. NaN and infinity move nothing, nor does bob when he
    /// names ann as the one to steer.
    /// </summary>
    [Theory]
    [InlineData("ann", 1f, 0.35f)]
    [InlineData("ann", 0.5f, 0.175f)]
    [InlineData("ann", 3e38f, 0.35f)]
    [InlineData("ann", float.NaN, 0f)]
    [InlineData("ann", float.PositiveInfinity, 0f)]
    [InlineData("bob", 1f, 0f)]
    public void OnlyHerOwnFiniteSteeringMovesAUsersCameraOneStep(string sender, float length, float moved)
    {
        var (ann, bob) = (_server.Join("ann"), _server.Join("bob"));
        _server.Config.CameraMoveSpeed = 7;
        ann.Request(TO_SERVER_UPDATE_ENTITY_BIND, new ToAnyUpdateEntityBind { UserUuid = "ann", IsFreeCamera = true });
        var start = ann.User.ViewCenter;
        var control = new ToServerUserMoveControlReq
        {
            ControlUuid = "ann",
            Dir = ControlDirection.RIGHT,
            Right = new Vector3(length, 0, 0),
        };

        (sender == "ann" ? ann : bob).Request(TO_SERVER_USER_DIRECTION_MOVE_CONTROL, control);

        Assert.Equal(start.X + moved, ann.User.ViewCenter.X, 1e-5);
        // A refused step must also stay silent: the client is told of a camera move only when
        // there was one.
        Assert.Equal(moved > 0 ? 1 : 0, ann.Count(TO_CLIENT_MOVE_FREE_CAMERA));
    }

    /// <summary>A step goes to every player near with the name that its sender guessed it by, if it is a name.</summary>
    [Fact]
    public void AStepGuessedUnderAPageOfTextReachesNobodyWithTheText()
    {
        var (ann, bob) = (_server.Join("ann"), _server.Join("bob"));
        _server.LoadChunks();
        var guess = Guid.NewGuid().ToString();
        // The first name is half a million letters, the second a real Guid. Bob must see the step
        // both times, but the name may reach him only when it is a Guid.
        foreach (var name in new[] { new string('x', 500_000), guess })
        {
            // Without this, steps from the first round would still be in the list and would be
            // checked against the second name.
            bob.Clear();
            ann.Send(TO_SERVER_USER_DIRECTION_MOVE_CONTROL, new ToServerUserMoveControlReq
            {
                ControlUuid = "ann",
                Dir = ControlDirection.FORWARD,
                Forward = Vector3.UnitX,
                PredictUuid = name,
            });
            _server.Tick(2);

            var steps = bob.All<ToClientEntitySimpleMove>(TO_CLIENT_ENTITY_SIMPLE_MOVE)
                .Where(step => step.EntityUuid == ann.Colonist.uuid).ToList();
            Assert.NotEmpty(steps);
            if (name == guess)
                Assert.Contains(steps, step => step.PredictUuid == guess);
            else
                Assert.All(steps, step => Assert.Null(step.PredictUuid));
        }
    }

    [Fact]
    public void AStrangersGarbageAndFloodsCostAPlayerNothing()
    {
        var ann = _server.Join();
        // Nests the body half a million levels deep. A reader that called itself once for each
        // level would exhaust the stack, which .NET cannot catch and which would end the whole
        // process.
        byte[] deeplyNested =
            [0x99, 0xC0, 0xC0, 0xC0, 0xC0, 4, 0xC0, 0, .. Enumerable.Repeat<byte>(0x91, 500_000), 0, 0xC0];

        PlayWhile(ann, () => _server.Connect().SendBody([0xC1, 1, 2, 3]));
        PlayWhile(ann, () => _server.Connect().SendBody([0xC0]));
        PlayWhile(ann, () =>
        {
            // A binary that claims more than three gigabytes.
            var stranger = _server.Connect();
            stranger.SendBody([0xC6, 0xB7, 0xCF, 0x6C, 0x09, 0x21]);
            // Closed as soon as the body was sent, with no tick of the world in between.
            Assert.True(stranger.Bridge.IsClosed);
        });
        PlayWhile(ann, () => _server.Connect().SendBody(deeplyNested));
        PlayWhile(ann, () => _server.Connect().SendData(TO_SERVER_JOIN_SREVER, [0xC1]));
        PlayWhile(ann, () => _server.Connect().SendData(TO_SERVER_JOIN_SREVER, null));

        // Together far more than a mailbox holds, though each connection keeps within its own bound.
        PlayWhile(ann, () =>
        {
            for (var i = 0; i < 8; i++)
                Flood(FrameAllowance.MaxIncomingFrames).Socket.Dispose();
        });

        PlayWhile(ann, () =>
        {
            // One frame more than a connection may have waiting closes it, while the eight
            // connections above stayed exactly at the bound.
            var (socket, bridge) = Flood(FrameAllowance.MaxIncomingFrames + 1);
            Assert.True(bridge.IsClosed);
            socket.Dispose();
        });
    }

    [Fact]
    public void AStrangerWhoStopsReadingIsDroppedAndCostsAPlayerNothing()
    {
        var ann = _server.Join();
        var (socket, bridge) = Flood(1);
        using var deaf = socket;

        // Every round asks for a thousand answers that nobody reads, until the server gives the
        // connection up. Two hundred rounds bound the loop, so a server that never did so would
        // fail the checks below instead of hanging the test.
        for (var round = 0; round < 200 && !bridge.IsClosed; round++)
            PlayWhile(ann, () => AskForConfigs(deaf, bridge, 1000));

        // The drop is recorded among the errors of peers and not among the server's own, which
        // must stay empty.
        Assert.Contains("客户端错误: Client Does Not Read Its Messages", _server.Sandbox.PeerErrors);
        Assert.Empty(_server.Errors);
        Assert.DoesNotContain(bridge.uuid, _server.Host.ActorMgr.Actors.Keys);
    }

    [Fact]
    public void ABrokenRequestCostsNobodyAnything()
    {
        var (ann, bob) = (_server.Join("ann"), _server.Join("bob"));

        PlayWhile(ann, () =>
        {
            // Leaves out the two kinds with which a client asks to end things, because bob's
            // connection has to be open at the end. Each other kind is sent with three payloads
            // that do not fit it.
            foreach (var kind in Enum.GetValues<ZoMessageType>().Except([TO_SERVER_SHUT_DOWN, TO_SERVER_CLIENT_EXIT]))
            {
                bob.SendData(kind, [0xC1]);
                bob.SendData(kind, [0xC0]);
                bob.SendData(kind, [0x90]);
            }
        });

        Assert.False(bob.IsClosed);
    }

    [Fact]
    public void AnActorThatRaisesIsReportedButStopsNeitherTheWorldNorTheLastSave()
    {
        var ann = _server.Join();
        _server.Host.AddActorToScene(new BrokenActor(_server), typeof(EntityActor));
        var frame = _server.Frame;

        _server.Tick();
        Assert.Contains("out of order", Assert.Single(ann.All<ToAnyServerException>(TO_ANY_SERVER_EXCEPTION)).Error);
        // The frame count still rises by one, so the exception of one actor did not break off the
        // tick.
        Assert.Equal(frame + 1, _server.Frame);

        ann.Request(TO_SERVER_SHUT_DOWN, 0);
        Assert.Equal(1, ann.Count(TO_CLIENT_SAFE_SHUT_DOWN));
        Assert.NotNull(WorldSaves.NewestSlot(TestWorlds.Name));
    }

    /// <summary>For one second the player gets the clock, and the answer to a request made amid the trouble.</summary>
    private void PlayWhile(TestClient player, Action trouble)
    {
        // The counts below are exact, so older messages have to go first. The trouble itself must
        // not tick the server, since a second clock message could then arrive. The ticks
        // afterwards cover one second of frames, which contains one whole second and so one clock.
        player.Clear();
        trouble();
        player.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = player.Colonist.uuid });
        _server.Tick(ZoTime.FramesPerSecond);

        Assert.Equal(1, player.Count(TO_CLIENT_SYNC_DAY_TIME));
        Assert.Equal(1, player.Count(TO_CLIENT_DISPLAY_CMD));
        Assert.Equal(0, player.Count(TO_ANY_SERVER_EXCEPTION));
    }

    /// <summary>Opens a connection that never reads, and asks for the configuration many times.</summary>
    private (Socket Socket, ServerNetBridge Bridge) Flood(int frames)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, _server.Port);
        // The query is not stored as a list, so every use looks at the current connections. It
        // pairs both sides by address: what the server sees as the peer is the local end of this
        // socket. The server accepts in its own time, hence the wait.
        var bridges = _server.Host.NetClients.Select(entry => entry.Value)
            .Where(bridge => Equals(bridge.Peer, socket.LocalEndPoint));
        Wait.Until(bridges.Any);

        var bridge = bridges.Single();
        AskForConfigs(socket, bridge, frames);
        return (socket, bridge);
    }

    private static void AskForConfigs(Socket socket, ServerNetBridge bridge, int frames)
    {
        var frame = MessageFrame.Encode(new ZoMessage { MesType = (int)TO_ANY_ASK_INIT_CONFIG });
        // Worked out before sending, because the server may count frames while the send is still
        // running. Waiting for this count ensures that all the requests have arrived, though no
        // tick has answered them yet.
        var expected = bridge.FramesReceived + frames;
        socket.Send(Enumerable.Repeat(frame, frames).SelectMany(bytes => bytes).ToArray());
        Wait.Until(() => bridge.FramesReceived == expected);
    }

    /// <summary>
    /// Joins the scene like any other actor but throws at every update, which lets a test follow
    /// one failure through the tick.
    /// </summary>
    private sealed class BrokenActor(TestServer server)
        : SceneActor("broken", server.Host.ActorMgr, server.Host.uuid, server.Actor.uuid, server.Actor.DataMgrForRead)
    {
        public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime) =>
            throw new InvalidOperationException("out of order");
    }

    private ServerNetBridge FromEnd(IPEndPoint end, long after)
    {
        ServerNetBridge? found = null;
        // Polls until the server lists a connection from the given end that arrived strictly after
        // the given moment. The wait ends only when one was found, so the result is not null.
        Wait.Until(() => (found = _server.Host.NetClients.Values.FirstOrDefault(
            bridge => Equals(bridge.Peer, end) && bridge.Arrival > after)) is not null);
        return found!;
    }
}
