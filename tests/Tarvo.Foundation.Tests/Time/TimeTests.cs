/*
 * Checks the time helpers of ZoTools: the clock, the paced loop, the precise wait and the cost
 * profiler. The clock and profiler tests run inside a Sandbox, whose clock is stepped by hand and
 * whose error list is read. The loop and the wait are measured against real time instead, so they
 * use none.
 */
using System.Diagnostics;

namespace Tarvo.Foundation.Tests;

public class TimeTests
{
    [Fact]
    public void TheClockCanBeSteppedThroughADay()
    {
        using var sandbox = new Sandbox();
        sandbox.Clock.Advance(ZoTools.GameDayFrameCount * 50);
        Assert.Equal("2030-05-01 09:20:00", ZoTools.FormatLocalTime(ZoTools.UtcMilliseconds()));
    }

    [Fact]
    public void ALoopNeverHurriesToMakeUpForAnOverrun()
    {
        var deltas = new List<int>();
        ZoTools.Loop(() => deltas.Count < 5, Update, gapMillis: 4);
        // The first update overruns its 4 ms gap by at least 16 ms. A loop that caught up would
        // follow it with shorter deltas. The first delta has no update before it and is skipped.
        Assert.All(deltas.Skip(1), delta => Assert.True(delta >= 4));

        void Update(int delta)
        {
            deltas.Add(delta);
            var start = ZoTools.UtcMilliseconds();
            if (deltas.Count == 1)
                Wait.Until(() => ZoTools.UtcMilliseconds() > start + 20);
        }
    }

    [Fact]
    public void AWaitSleepsAllButItsLastMoment()
    {
        // A third of a second, of which a wait that spun throughout would burn all.
        var (until, burnt) = (Stopwatch.Frequency / 3, TimeSpan.FromMilliseconds(100));
        using var process = Process.GetCurrentProcess();
        var busy = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        ZoTools.WaitUntilTick(until, watch);

        process.Refresh();
        Assert.True(watch.ElapsedTicks >= until);
        Assert.True(process.TotalProcessorTime - busy < burnt);
    }

    [Fact]
    public void TheProfilerReportsAnEndWithoutAStart()
    {
        using var sandbox = new Sandbox();
        ZoTools.InitCostRecord();
        ZoTools.StartRecord(ZoRecordId.ProcessMap);
        // ProcessMsg, named here as last, was never started; only ProcessMap ends up with a
        // record.
        ZoTools.StartRecord(ZoRecordId.LoadUnit, last: ZoRecordId.ProcessMsg);
        ZoTools.EndRecord();
        ZoTools.EndRecord();

        Assert.Equal([ZoRecordId.ProcessMap], ZoTools.CostRecords.Keys.Except([ZoRecordId.RecordInnerCost]));
        Assert.Equal(["Record Not Pair"], sandbox.Errors);
    }
}
