namespace Tarvo.Client.Tests.Interaction;

/// <summary>The wait between swings, on the stage's clock.</summary>
public sealed class CooldownTests : IDisposable
{
    public CooldownTests() => Stage.Reset();

    public void Dispose() => Stage.Reset();

    [Fact]
    public void The_first_wait_counts_from_the_clocks_start_and_each_start_opens_a_new_one()
    {
        var cooldown = new Cooldown(NormalAttackCmdFactory.GCD);
        var started = new List<bool>();
        foreach (var seconds in new[] { 0, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f })
        {
            Stage.Step(seconds);
            started.Add(cooldown.TryStart());
        }

        Assert.Equal([false, false, true, false, true, false], started);

        // A clock wound back by a reset leaves no wait behind.
        Stage.Reset();
        Assert.True(cooldown.TryStart());
        Assert.False(cooldown.TryStart());
    }
}
