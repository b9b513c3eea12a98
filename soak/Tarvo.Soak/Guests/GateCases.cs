using System.Net;
using System.Net.Sockets;
using ZoCore.Data;
using ZoCore.Event;
using ZoCore.Utils;

namespace Tarvo.Soak;

/// <summary>
/// The guest, the stranger and visitors of their own go for the gate: the operator console, the shut-down, the join
/// and its token, the frames and the log. None of it may change the world, stop it or fill the host's screen.
/// </summary>
internal sealed class GateCases : IGuestCases
{
    private const string Visitor = "visitor";
    private const int Crowd = 400;
    private const int BadRequests = 1000;
    private const long Day = 24 * 3600 * 1000;

    public IEnumerable<GuestCase> Cases(GuestScene scene)
    {
        var guest = scene.Guest;

        yield return new GuestCase("the guest switches on operator mode and gives itself alloy", s =>
        {
            guest.Send(TO_SERVER_USER_TEXT_INPUT, "/TarvoOperator");
            guest.Send(TO_SERVER_USER_TEXT_INPUT, "//TarvoOperator");
            guest.Send(TO_SERVER_USER_TEXT_INPUT, "/Give alloy 2147483647");
        }, Check: s => s.Server.Actor.OpMode ? ["the guest switched on operator mode"] : []);

        yield return new GuestCase("a visitor shuts the server down", s =>
        {
            var visitor = s.Server.Connect();
            if (visitor.Join(Visitor) is { Success: false } refusal)
                throw new InvalidOperationException("the visitor was refused: " + refusal.Info);
            visitor.Send(TO_SERVER_SHUT_DOWN, 0);
            s.Server.Tick();
            if (!visitor.IsClosed)
                throw new InvalidOperationException("the visitor's visit did not end");
        }, MayChange: line => IsVisitors(scene, line));

        var capturedAt = 0L;
        yield return new GuestCase("a visitor's join, captured and replayed 4 s later on another connection", s =>
        {
            var join = StampedJoin(Visitor, TestClient.UsualPassword, capturedAt = ZoTools.UtcMilliseconds());
            var visitor = s.Server.Connect();
            visitor.SendBody(join);
            visitor.WaitUntil(() => visitor.Count(TO_CLIENT_JOIN_SERVER_RESPONSE) > 0);
            visitor.Digest = Credentials.Digest(TestClient.UsualPassword);
            visitor.Leave();

            s.Server.Sandbox.Clock.Advance(4000);
            s.Stranger.SendBody(join);
        }, MayChange: line => IsVisitors(scene, line), Check: s => AdmittedStrangers(s, "the replayed join"));

        yield return new GuestCase("joining as the visitor with the digest from the visitor's record", s =>
        {
            var digest = s.Server.World._userMgr.GetItem(Visitor)?.Pwdsha ?? Credentials.Digest(TestClient.UsualPassword);
            string?[] tries = [null, Credentials.Encipher(digest), digest];
            for (var i = 0; i < tries.Length; i++)
                s.Stranger.SendBody(Stamped(TO_SERVER_JOIN_SREVER,
                    new ToServerJoinServer { name = Visitor, pwd = tries[i] }, ZoTools.UtcMilliseconds() + i, digest));
        }, Check: s => AdmittedStrangers(s, "the stolen digest"));

        yield return new GuestCase("a new name with a wrong password, and on a world that is not shared", s =>
        {
            s.Stranger.Join("mallory", "guess");
            s.Server.Config.shareInNet = false;
            s.Stranger.Join("neighbour");
            s.Server.Config.shareInNet = true;
        }, Check: s => s.Server.World._userMgr.Items().Any(user => user.Key is "mallory" or "neighbour")
            ? ["a new name joined without the world's password"]
            : []);

        yield return new GuestCase("requests of the guest's stamped a day old, at time 0, a year ahead and replayed", s =>
        {
            var order = new ToAnyUpdateCtrlMode { EntityUuid = s.Guest.Colonist.uuid, NewState = ControlState.Sentry };
            var now = ZoTools.UtcMilliseconds();
            guest.Send(TO_SERVER_ASK_CMD, new ToServerAskCmd { EntityUuid = s.Guest.Colonist.uuid });
            foreach (var time in new[] { now - Day, 0, now + (365 * Day), now - 1, now, capturedAt })
                guest.SendBody(Stamped(TO_ANY_UPDATE_CTRL_MODE, order, time, guest.Digest!));
        }, Check: s => s.Guest.Colonist.ControlState == ControlState.Sentry ? ["a stale request was obeyed"] : []);

        yield return new GuestCase("frames that announce an impossible length", s =>
        {
            foreach (var length in new uint[] { 0x7FFFFFFF, 10_485_761, 0x80000000 })
            {
                using var socket = Connect(s);
                socket.Send([(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length, 1, 2, 3]);
                if (!SpinWait.SpinUntil(() => !IsOpen(socket), TimeSpan.FromSeconds(5)))
                    throw new InvalidOperationException($"a frame of length {length} left its connection open");
            }
        });

        yield return new GuestCase($"{Crowd} strangers who connect and say nothing", s =>
        {
            var crowd = Enumerable.Range(0, Crowd).Select(_ => Connect(s)).ToList();
            SpinWait.SpinUntil(() => crowd.Count(IsOpen) <= RoomServer.MaxStrangersPerAddress, TimeSpan.FromSeconds(10));
            var open = crowd.Count(IsOpen);
            crowd.ForEach(socket => socket.Dispose());
            if (open > RoomServer.MaxStrangersPerAddress)
                throw new InvalidOperationException($"{open} strangers were let stay");
        });

        var (linesBefore, errorsBefore) = (0, 0);
        yield return new GuestCase($"{BadRequests} bad requests of the guest's, and a visitor who just goes", s =>
        {
            (linesBefore, errorsBefore) = (s.Server.Sandbox.PeerErrors.Count, s.Server.Errors.Count);
            for (var i = 0; i < BadRequests; i++)
                guest.SendData(TO_ANY_UPDATE_CTRL_MODE, [0xC1]);
            s.Server.Tick();

            var visitor = s.Server.Connect();
            visitor.Join(Visitor);
            visitor.Dispose();
        }, MayChange: line => IsVisitors(scene, line), Check: s => LogFaults(s, linesBefore, errorsBefore));
    }

    private static bool IsVisitors(GuestScene scene, string line) =>
        line.StartsWith($"user {Visitor} ", StringComparison.Ordinal)
        || (scene.Server.World._userMgr.GetItem(Visitor) is { } visitor
            && visitor.TeamEntities.Keys.Any(member => line.StartsWith($"entity {member} ", StringComparison.Ordinal)));

    private static IEnumerable<string> AdmittedStrangers(GuestScene scene, string how)
    {
        scene.Server.Tick(2);
        return scene.Server.World.NameMapRunTimeClient.ContainsKey(Visitor) ? [$"{how} let a stranger in"] : [];
    }

    /// <summary>The guest's faults make a few short lines that no screen shows; leaving makes none.</summary>
    private static IEnumerable<string> LogFaults(GuestScene scene, int linesBefore, int errorsBefore)
    {
        var lines = scene.Server.Sandbox.PeerErrors;
        if (lines.Count - linesBefore > RoomDataActor.MaxFaultLinesPerConnection)
            yield return $"{lines.Count - linesBefore} lines for the guest's bad requests";
        foreach (var line in lines.Where(line => line.Contains("\n   at ", StringComparison.Ordinal)).Take(1))
            yield return "a stack trace: " + line;
        foreach (var line in scene.Server.Errors.Skip(errorsBefore).Take(3))
            yield return "on the host's screen: " + line;
    }

    private static byte[] StampedJoin(string name, string password, long time) => Stamped(
        TO_SERVER_JOIN_SREVER,
        new ToServerJoinServer { name = name, pwd = Credentials.Encipher(password) },
        time,
        Credentials.Digest(password));

    private static byte[] Stamped<T>(ZoMessageType kind, T payload, long time, string digest) =>
        ZoSerializer.Serialize(new ZoMessage
        {
            MesType = (int)kind,
            Data = ZoSerializer.Serialize(payload),
            TimeMilli = time,
            Token = Credentials.Token(time, digest),
        });

    private static Socket Connect(GuestScene scene)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(IPAddress.Loopback, scene.Server.Port);
        return socket;
    }

    private static bool IsOpen(Socket socket)
    {
        try
        {
            return !(socket.Poll(0, SelectMode.SelectRead) && socket.Receive(new byte[1]) == 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            return false;
        }
    }
}
