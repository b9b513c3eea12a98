/*
 * Tests the framework's models, commands, events, watched fields and UUID channels. Listener plays
 * the controller: an Add that it sends raises Score in Arch and then goes out as an event, and the
 * handlers note what they hear in _heard. Arch is reached through a shared instance, so the
 * constructor resets it before each test; otherwise a score could carry over.
 */
using ZoBackend.ZoCore.Fw;
using ZoCore.Reflect;

namespace Tarvo.Foundation.Tests;

public class FrameworkTests
{
    private readonly Listener _listener = new();
    private readonly List<string> _heard = [];

    public FrameworkTests() => Arch.Reset();

    [Fact]
    public void ACommandChangesItsModelAndIsHeardUntilTheListenerLeaves()
    {
        _listener.SubscribeEvent<Add>(add => _heard.Add($"{add.Amount} makes {_listener.GetModel<Score>().Value}"));
        _listener.SendCommand(new Add(2));
        _listener.UnSubscribeAllEvent();
        _listener.SendCommand(new Add(3));

        // The second Add still raises the score to 5 but finds no handler left.
        Assert.Equal(["2 makes 2"], _heard);
        Assert.Equal(5, _listener.GetModel<Score>().Value);
    }

    [Fact]
    public void HandlersRunInSubscriptionOrderWhileOthersComeAndGo()
    {
        var early = Hear("left early");
        // The handler below captures the variable, not its value, so it sees the number assigned
        // after it was subscribed.
        var doomed = 0;
        _listener.SubscribeEvent<Add>(_ =>
        {
            _heard.Add("first");
            _listener.UnSubscribeEvent(doomed);
            Hear("joined meanwhile");
        });
        doomed = Hear("doomed");
        _listener.UnSubscribeEvent(early);
        Hear("second");

        _listener.SendEvent(new Add(1));
        // A handler removed during the event is skipped although its turn had not come, and one
        // added during it has to wait for the next event.
        Assert.Equal(["first", "second"], _heard);
    }

    [Fact]
    public void MistakesThrow()
    {
        Assert.Equal("Model Listener Has Not Been Registered!", Record.Exception(() => _listener.GetModel<Listener>()).Message);
        Assert.Equal(
            "Command Arch Is Different From Controller",
            Record.Exception(() => new Listener { Arch = TarvoServer.Instance }.SendCommand(new Add(1))).Message);
        // The constructor is public, yet calling it directly throws; Arch.Instance is the way in.
        Assert.Throws<InvalidOperationException>(() => new Arch());
    }

    [Fact]
    public void FieldsNeedASetterToBeSetOrWatched()
    {
        // No setter is known for 1 yet, so both calls must return false for the assert to hold.
        Assert.False(ZoFactory.SetInt(1, 2, 3) || ZoFactory.SubscribeInt(1, 2, (_, _) => _heard.Add("too early")));
        // The setter raises the event itself, with 0 as the value before.
        ZoReflect.IntSetters[1] = (field, value) => ZoEvent.SetIntEvents[(1, field)](0, value);
        ZoFactory.SubscribeInt(1, 2, (_, after) => _heard.Add($"a{after}"));
        ZoFactory.SubscribeInt(1, 2, (_, after) => _heard.Add($"b{after}"));

        Assert.True(ZoFactory.SetInt(1, 2, 3));
        Assert.Equal(["a3", "b3"], _heard);
    }

    [Fact]
    public void ABroadcastWalksTheCallbacksAsTheyStood()
    {
        var channel = new UUIDChannel();
        var late = new UUIDAction("late", uuid => _heard.Add(uuid));
        // The first callback removes the second during the first broadcast. That broadcast still
        // reaches it, the next one does not, hence a single entry.
        channel.RegisterAction("u", new UUIDAction("early", uuid => channel.UnregisterAction(uuid, late)));
        channel.RegisterAction("u", late);
        channel.Broadcast("u");
        channel.Broadcast("u");
        Assert.Equal(["u"], _heard);
    }

    private int Hear(string name) => _listener.SubscribeEvent<Add>(_ => _heard.Add(name));

    private readonly record struct Add(int Amount) : IZoCommand
    {
        public IZoArch GetArch() => Arch.Instance;

        public void Execute()
        {
            // The model changes before the event goes out, so handlers read the new value.
            this.GetModel<Score>().Value += Amount;
            this.SendEvent(this);
        }
    }

    private sealed class Score
    {
        public int Value { get; set; }
    }

    private sealed class Arch : AbsZoArch<Arch>
    {
        public Arch() => RegisterModel<Score>();
    }

    private sealed class Listener : IZoController
    {
        /// <summary>
        /// Null except in the test that pairs a controller with a foreign architecture.
        /// </summary>
        public IZoArch? Arch { get; init; }

        public Dictionary<int, Type>? eventHandlers { get; set; }

        /// <summary>
        /// The full name is needed because the property Arch hides the class of that name here.
        /// </summary>
        public IZoArch GetArch() => Arch ?? FrameworkTests.Arch.Instance;
    }
}
