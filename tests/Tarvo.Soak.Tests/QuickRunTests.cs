using Tarvo.Soak;

namespace Tarvo.Soak.Tests;

/// <summary>The long runs in a form short enough for every build.</summary>
public sealed class QuickRunTests
{
    [Fact]
    public void GuestsTakeNothingThatIsNotTheirs()
    {
        var result = Guests.Run(1);

        Assert.True(result.Faults.Count == 0, string.Join('\n', result.Faults));
    }

    [Fact]
    public void ADamagedFileCostsOnlyTheSavesItIsIn()
    {
        var result = Damage.Run(6);

        Assert.True(result.Faults.Count == 0, string.Join('\n', result.Faults));
    }
}
