/*
 * Checks tweens, delays and sequences by moving the stage's clock and looking at what they have
 * set or called. `value` takes what the tween from `Rising` sets, and `calls` keeps the order of
 * the callbacks.
 */
using System.Numerics;

namespace Tarvo.Engine.Tests;

public class TweenTests : StageTest
{
    private readonly List<string> calls = [];
    private float value = -1;

    /// <summary>
    /// `Rising` goes from 0 to 10 in one second. OutQuad at half time gives 1 - 0.5² = 0.75, so
    /// 7.5; back and forth at 1.25 s is a quarter into the way back, so 7.5 again; two such passes
    /// end at 0.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1, false, 0.25f, 2.5f)]
    [InlineData(Ease.OutQuad, 1, false, 0.5f, 7.5f)]
    [InlineData(Ease.InOutSine, 1, false, 0.5f, 5)]
    [InlineData(Ease.Linear, 1, false, 3, 10)]
    [InlineData(Ease.Linear, -1, false, 7.25f, 2.5f)]
    [InlineData(Ease.Linear, -1, true, 1.25f, 7.5f)]
    [InlineData(Ease.Linear, 2, true, 5, 0)]
    public void AValueFollowsItsEaseAndItsLoops(Ease ease, int times, bool backAndForth, float seconds, float expected)
    {
        Rising().Eased(ease).Looping(times, backAndForth);
        // Still -1: creating the tween does not call its setter before the stage moves.
        Assert.Equal(-1, value);
        Stage.Step(seconds);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void AStoppedTweenDoesNotCompleteAndCanRestartWithNewEnds()
    {
        var tween = Rising();
        tween.Eased(Ease.Linear).For(this).OnComplete(() => calls.Add("complete")).OnStop(() => calls.Add("stop"));
        Stage.Step(0.5f);
        Tween.StopAll(this);
        Stage.Step(1);
        Assert.Equal(5, value);

        tween.Restart(100, 200);
        Stage.Step(0.5f);
        Assert.Equal(150, value);
        Stage.Run(2);
        // The first "stop" comes from `StopAll`, which finds the tween through `For(this)`. The
        // restarted run ends by itself and calls both, completion first.
        Assert.Equal(["stop", "complete", "stop"], calls);
    }

    [Fact]
    public void ASequenceHandsItsSpareTimeOnAndEachPartStartsWhereTheLastEnded()
    {
        var box = new SceneObject();
        Tween.Sequence(
            box.TweenLocalY(4, 1),
            Tween.Delay(1, () => calls.Add("paused")),
            box.TweenLocalY(0, 1).Eased(Ease.Linear)).OnComplete(() => calls.Add("done"));

        // One step spans three parts: 1 s up to 4, 1 s of delay, and 0.25 s of the way from 4 to
        // 0, which gives 3. Had the last part taken its start when it was built, it would go from
        // 0 to 0.
        Stage.Step(2.25f);
        AssertNear(new Vector3(0, 3, 0), box.Position);
        Stage.Step(1);
        Assert.Equal(["paused", "done"], calls);
    }

    [Fact]
    public void ADelayedCallIsDroppedWithItsTarget()
    {
        var target = new SceneObject();
        Tween.Delay(1, () => calls.Add("orphan")).For(target);
        Tween.Delay(1, () => calls.Add($"frame {Stage.FrameCount}"));
        target.DestroyAfter(0.5f);

        Stage.Run(2);
        Assert.Equal(["frame 30"], calls);
    }

    private Tween<float> Rising() => Tween.To(0, 10, 1, next => value = next);
}
