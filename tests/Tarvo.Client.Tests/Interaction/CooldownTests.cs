namespace Tarvo.Client.Tests.Interaction;

/// <summary>The waits between swings and between switches to manual control, on the stage's clock.</summary>
public sealed class CooldownTests : IDisposable
{
    public CooldownTests() => Stage.Reset();

    public void Dispose() => Stage.Reset();

    [Fact]
    public void The_first_wait_counts_from_the_clocks_start_and_each_start_opens_a_new_one()
    {
        var cooldown = NormalAttackCmdFactory.NewSwingCooldown();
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

    [Fact]
    public void Without_a_first_start_the_first_try_at_the_clocks_start_goes_through()
    {
        var cooldown = new Cooldown(seconds: 0.5f);

        Assert.True(cooldown.TryStart());
        Assert.False(cooldown.TryStart());
        Stage.Step(0.5f);
        Assert.True(cooldown.TryStart());
    }
}
