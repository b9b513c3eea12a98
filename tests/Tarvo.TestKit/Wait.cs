using System.Runtime.CompilerServices;

namespace Tarvo.TestKit;

/// <summary>Waits for what another thread or process is about to do.</summary>
public static class Wait
{
    /// <summary>Long enough for a busy machine; only a failing test ever waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, Patience))
            throw new TimeoutException($"Gave up waiting for {what}");
    }
}
