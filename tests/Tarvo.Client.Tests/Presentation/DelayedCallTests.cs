namespace Tarvo.Client.Tests.Presentation;

/// <summary>Effects for one item queue up at a spacing of their own; other items do not wait for them.</summary>
public sealed class DelayedCallTests
{
    private const float Frame = 1f / 30;

    public DelayedCallTests() => Stage.Reset();

    [Fact]
    public void Calls_for_one_key_run_a_spacing_apart_in_order_and_another_key_runs_at_once()
    {
        var spacing = new Dictionary<string, float>();
        var ran = new List<(string Name, float Time)>();
        void Queue(string key, string name) =>
            IEffectPlayerExt.DelayQueueCall(key, 1, () => ran.Add((name, Stage.Time)), spacing);

        Stage.Step(Frame);
        var start = Stage.Time;
        Queue("a", "first");
        Queue("a", "second");
        Queue("a", "third");
        Queue("b", "other");
        Assert.Equal(["first", "other"], ran.Select(call => call.Name));

        while (Stage.Time < start + 4)
            Stage.Step(Frame);
        Assert.Equal(["first", "other", "second", "third"], ran.Select(call => call.Name));
        Assert.Equal([0, 0, 1, 2], ran.Select(call => call.Time - start), new Within(1.5f * Frame));

        // Once the queue has run dry, the next call runs at once and starts a new spacing.
        var late = Stage.Time;
        Queue("a", "late");
        Queue("a", "after");
        Assert.Equal(late, ran[^1].Time);
        while (Stage.Time < late + 2)
            Stage.Step(Frame);
        Assert.Equal(1, ran[^1].Time - late, 1.5f * Frame);
    }

    private sealed class Within(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
