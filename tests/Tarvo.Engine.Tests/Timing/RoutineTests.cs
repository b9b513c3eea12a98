/*
 * Checks when a routine resumes and what ends it, on a stage that the test moves by hand. The
 * routines write the frame number into the shared `frames` whenever they resume, so the list gives
 * both their timing and their number of steps.
 */
using System.Collections;

namespace Tarvo.Engine.Tests;

public class RoutineTests : StageTest
{
    private readonly List<int> frames = [];

    [Fact]
    public void ARoutineRunsAtOnceAndThenWaitsAsItIsTold()
    {
        var routine = Routine.Start(Waiting());
        Assert.Equal([0], frames);

        Stage.Run(2);
        // Null waits one frame, half a second takes 15 (1 + 15 = 16), and the nested routine holds
        // the outer one for 5 more.
        Assert.Equal([0, 1, 16, 21], frames);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// The start and the first step give two entries. A third means that the routine outlived the
    /// change, as it does when its component is merely disabled; switching the object off and on
    /// again does not revive it.
    /// </summary>
    [Theory]
    [InlineData("stopped", 2)]
    [InlineData("destroyed", 2)]
    [InlineData("deactivated for a moment", 2)]
    [InlineData("disabled", 3)]
    public void ARoutineEndsWithItsOwner(string fate, int steps)
    {
        var owner = new SceneObject().Add<Outline>();
        var routine = owner.StartRoutine(Counting());
        Stage.Step(OneFrame);

        if (fate == "stopped")
            routine.Stop();
        if (fate == "destroyed")
            owner.DestroyNow();
        owner.IsEnabled = fate != "disabled";
        owner.Owner.IsActive = fate != "deactivated for a moment";
        owner.Owner.IsActive = true;
        Stage.Step(OneFrame);

        Assert.Equal(steps, frames.Count);
    }

    private IEnumerator Waiting()
    {
        static IEnumerator Inner()
        {
            yield return Wait.Frames(5);
        }

        foreach (var wait in new Func<object?>[] { () => null, () => Wait.Seconds(0.5f), Inner })
        {
            frames.Add(Stage.FrameCount);
            yield return wait();
        }

        frames.Add(Stage.FrameCount);
    }

    private IEnumerator Counting()
    {
        while (true)
        {
            frames.Add(Stage.FrameCount);
            yield return null;
        }
    }
}
