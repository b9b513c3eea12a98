using System.Diagnostics;

namespace Tarvo.Engine.Desktop;

/// <summary>Holds the loop to 30 frames a second.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame;

    public TimeSpan SinceFrameBegan => clock.Elapsed - lastFrame;

    /// <summary>Sleeps until the next frame is due and answers the seconds since the last one.</summary>
    public float NextFrame()
    {
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);

        // Counting on from the due time evens out short oversleeps; a frame that ran late is not made up for.
        var now = clock.Elapsed;
        due = (early > TimeSpan.Zero ? due : now) + FrameTime;
        var elapsed = now - lastFrame;
        lastFrame = now;
        return (float)elapsed.TotalSeconds;
    }
}
