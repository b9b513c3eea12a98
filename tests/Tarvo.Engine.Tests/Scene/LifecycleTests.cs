/*
 * Tests when the stage calls the steps of a component, from Created to Destroyed. Probe writes a
 * word to the shared Log at each step, and Drain returns the words since the last call and empties
 * the log, so each assertion covers just the actions before it. Doer runs a given action inside
 * the frame step, to wake objects or fail in the middle of a frame. Dependent shows the order in
 * which required components arrive.
 */
namespace Tarvo.Engine.Tests;

public class LifecycleTests : StageTest
{
    /// <summary>
    /// Static because the stage creates the probes itself and they hold no link to the test. xUnit
    /// runs the tests of one class in turn, so clearing it in the constructor is enough.
    /// </summary>
    private static readonly List<string> Log = [];

    public LifecycleTests() => Log.Clear();

    [Fact]
    public void StepsRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        // Building a template runs no steps of its components, and stepping the stage passes it
        // by.
        var template = Templates.Build(() => new SceneObject().With<Probe>());
        Stage.Step(OneFrame);
        Assert.Equal("", Drain());

        var copy = template.Instantiate();
        Assert.Equal("created enabled", Drain());
        Stage.Step(OneFrame);
        Assert.Equal("started frame late", Drain());

        var probe = copy.Require<Probe>();
        // Destroy only marks the object: it stays alive, gets one more frame, and is gone when
        // that step ends.
        copy.Destroy();
        Assert.True(copy.IsAlive());
        Stage.Step(OneFrame);
        Assert.Equal("frame late disabled destroyed", Drain());
        Assert.False(copy.IsAlive() || probe.IsAlive());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedWhenFirstWokenAndStartsOnlyOnce()
    {
        var parent = new SceneObject { IsActive = false };
        parent.AddChild("Child").Add<Probe>();
        Stage.Step(OneFrame);
        Assert.Equal("", Drain());

        // The second round shows what happens once: it adds enabled, frame, late and disabled, but
        // no created or started.
        for (var i = 0; i < 2; i++)
        {
            parent.IsActive = true;
            Stage.Step(OneFrame);
            parent.IsActive = false;
        }

        Assert.Equal("created enabled started frame late disabled enabled frame late disabled", Drain());
    }

    [Fact]
    public void WhatIsWokenDuringTheFrameStepsGetsItsOwnInTheNextFrame()
    {
        var sleeper = new SceneObject().With<Probe>();
        Stage.Step(OneFrame);
        sleeper.IsActive = false;
        new SceneObject().Add(new Doer { Act = () => sleeper.IsActive = true });
        // Throws away the sleeper's first steps, so that only the waking is judged.
        Drain();

        // The Doer wakes the sleeper during this step. In the next it sets IsActive to true again,
        // which must log nothing more.
        Stage.Step(OneFrame);
        Assert.DoesNotContain("frame", Drain());
        Stage.Step(OneFrame);
        Assert.Equal("frame late", Drain());
    }

    [Fact]
    public void ARequiredComponentComesFirstAndCanBeDestroyedAlone()
    {
        var owner = new SceneObject().With<Dependent>();
        Assert.Equal("created enabled dependent", Drain());

        // The requirement holds when Dependent is added; removing the Probe later does not take
        // Dependent or the owner along.
        owner.Require<Probe>().DestroyNow();
        Assert.IsType<Dependent>(Assert.Single(owner.Components));
        Assert.True(owner.IsAlive());
    }

    [Fact]
    public void ASceneLoadsInTheNextFrameWakesWholeAndSparesSurvivors()
    {
        var old = new SceneObject("Old");
        new SceneObject("Kept").SurvivesSceneLoads = true;
        Stage.RegisterScene("next", () =>
        {
            new SceneObject("First").Add<Probe>();
            Log.Add("built");
        });

        // Only asks for the scene: the old roots live on until the next step swaps them.
        Stage.LoadScene("next");
        Assert.True(old.IsAlive());
        Stage.Step(OneFrame);

        // "built" comes before "created" because components wake only after the whole scene has
        // been built.
        Assert.Equal("built created enabled started frame late", Drain());
        Assert.Equal(["Kept", "First"], Stage.Roots.Select(root => root.Name));
    }

    [Fact]
    public void WithAHandlerAFailingStepSparesTheOthers()
    {
        new SceneObject().Add(new Doer { Act = () => throw new InvalidOperationException("broken") });
        new SceneObject().Add<Probe>();
        // Without a handler the exception leaves Step. The Probe has already started by then, so
        // the second step logs no "started".
        Assert.Throws<InvalidOperationException>(() => Stage.Step(OneFrame));
        Drain();

        Stage.ErrorHandler = error => Log.Add(error.Message);
        Stage.Step(OneFrame);
        Stage.ErrorHandler = null;
        Assert.Equal("broken frame late", Drain());
    }

    private static string Drain()
    {
        var steps = string.Join(' ', Log);
        Log.Clear();
        return steps;
    }

    private sealed class Probe : Component
    {
        protected override void Created() => Log.Add("created");
        protected override void Enabled() => Log.Add("enabled");
        protected override void Started() => Log.Add("started");
        protected override void Frame() => Log.Add("frame");
        protected override void LateFrame() => Log.Add("late");
        protected override void Disabled() => Log.Add("disabled");
        protected override void Destroyed() => Log.Add("destroyed");
    }

    private sealed class Doer : Component
    {
        public Action? Act { get; init; }

        protected override void Frame() => Act?.Invoke();
    }

    /// <summary>
    /// Makes adding Dependent alone bring a Probe along, created and enabled before Dependent's own
    /// Created.
    /// </summary>
    [Requires(typeof(Probe))]
    private sealed class Dependent : Component
    {
        protected override void Created() => Log.Add("dependent");
    }
}
