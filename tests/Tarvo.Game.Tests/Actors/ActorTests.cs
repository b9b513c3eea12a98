/*
 * Exercises the messaging between actors that share one ActorMgr: mailboxes, payload copying,
 * addresses and callbacks. Two probes, a and b, send to each other, and the tests pull the
 * messages by hand, so nothing runs in the background. Delivery faults are read from the sandbox's
 * error list, and its clock is stepped to make an answer late.
 */
using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.Game.Tests.Actors;

public sealed class ActorTests : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly ActorMgr _actors = new();
    private readonly Probe _a;
    private readonly Probe _b;

    public ActorTests() => (_a, _b) = (new Probe("a", _actors), new Probe("b", _actors));

    public void Dispose() => _sandbox.Dispose();

    [Theory]
    [InlineData(10_000, 10_000, 0)]
    [InlineData(10_005, 10_001, 1)]
    public void AFloodedMailboxIsCut(int sent, int pulled, int errors)
    {
        for (var i = 0; i < sent; i++)
            _a.SendTo("b", i, DEBUG_BREAKPOINT);

        // Of 10,005 messages the first 10,001 arrive in order and the last four are dropped, with
        // one error for the whole flood. The oldest are the ones kept.
        Assert.Equal(Enumerable.Range(0, pulled), _b.PullMessages().Select(_b.GetData<int>));
        Assert.Empty(_b.PullMessages());
        Assert.Equal(Enumerable.Repeat("Actor缓存的Message太多(10000)了", errors), _sandbox.Errors);
    }

    [Fact]
    public void AClassIsSharedOnlyWithTheSendersLeave()
    {
        var record = new ToClientSyncDayTime { ServerFrameCount = 7 };
        _a.SendTo("b", record, DEBUG_BREAKPOINT);
        _a.SendTo("b", record, DEBUG_BREAKPOINT, isOriginData: true);
        _a.SendTo("b", ZoSerializer.Serialize(record), DEBUG_BREAKPOINT);

        var messages = _b.PullMessages();
        var received = messages.ConvertAll(_b.GetData<ToClientSyncDayTime>);

        // By default the receiver gets a copy. With isOriginData it gets the sender's very object,
        // so a later change would show on both sides. Bytes serialized beforehand are read back
        // into a new object.
        Assert.Equal([false, true, false], received.Select(copy => ReferenceEquals(copy, record)));
        Assert.All(received, copy => Assert.Equal(7, copy.ServerFrameCount));
        // A shared message can still be turned into the same bytes as a copied one.
        Assert.Equal(messages[0].Data, messages[1].StructSerializeFunc?.Invoke(record));
        Assert.Throws<InvalidCastException>(() => _b.GetData<string>(messages[1]));
    }

    [Fact]
    public void AnAddressBelongsToItsFirstHolderUntilItIsDestroyed()
    {
        var usurper = new Probe("b", _actors);
        Assert.True(_a.SendTo("b", 1, DEBUG_BREAKPOINT));
        Assert.Single(_b.PullMessages());
        Assert.Empty(usurper.PullMessages());

        _b.Destroy();
        Assert.False(_a.SendTo("b", 1, DEBUG_BREAKPOINT));
        // A missing address only returns false; a null one is logged as well.
        Assert.False(_a.SendTo(null, 1, DEBUG_BREAKPOINT));
        Assert.Equal(["Target Actor Uuid Is Null"], _sandbox.Errors);
    }

    [Theory]
    [InlineData(10_000, true)]
    [InlineData(10_001, false)]
    public void AnAnswerFindsItsCallbackThroughARouterUnlessItIsLate(int delay, bool isInTime)
    {
        var router = new Probe("router", _actors);
        var answers = new List<string>();
        _a.SendWithCallback("router", "ping", DEBUG_BREAKPOINT, null, m => answers.Add(_a.GetData<string>(m)), 10_000);
        // Forwarding keeps the callback id, so b's answer to the forwarded request still finds the
        // callback registered by a.
        router.ForwardTo("b", router.PullMessages().Single());
        var request = _b.PullMessages().Single();
        _b.SendTo("a", _b.GetData<string>(request) + " pong", DEBUG_BREAKPOINT, request);

        _sandbox.Clock.Advance(delay);
        _a.ProcessCallback(_a.PullMessages().Single());
        // An answer at exactly 10,000 ms is in time. One at 10,001 logs a line and runs no
        // callback, and this call then drops the registration with a second line.
        _a.ClearCallback();

        Assert.Equal(isInTime ? ["ping pong"] : [], answers);
        Assert.False(_a.IsRegisterCallback(request.CallbackId));
        Assert.Equal(
            isInTime ? [] : ["Get A Callback Message But It's Timeout", "Clear 1 Timeout Callback"], _sandbox.Errors);
    }

    private sealed class Probe(string address, ActorMgr actors) : Actor(address, actors)
    {
        public override void Update(int deltaTime, int frameCount)
        {
        }
    }
}
