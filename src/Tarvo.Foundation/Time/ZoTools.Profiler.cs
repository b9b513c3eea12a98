using System.Diagnostics;

namespace ZoCore.Utils;

// A profiler of nested sections, for one thread.
public static partial class ZoTools
{
    private const int CalibrationPairs = 1000;

    private static readonly Stack<ZoRecordId> RecordStack = new();
    private static readonly Dictionary<ZoRecordId, (long Tick, int InnerCount)> CostStarts = [];
    private static readonly Dictionary<ZoRecordId, long> Costs = [];
    private static int s_innerCostCount;
    private static double s_recordInnerCost = -1;

    /// <summary>The stopwatch ticks spent in each section, less the profiler's own.</summary>
    public static IReadOnlyDictionary<ZoRecordId, long> CostRecords => Costs;

    /// <summary>Starts afresh, and the first time measures what a start and an end cost.</summary>
    public static void InitCostRecord()
    {
        s_innerCostCount = 0;
        Costs.Clear();
        CostStarts.Clear();
        if (s_recordInnerCost >= 0)
            return;

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < CalibrationPairs; i++)
        {
            StartRecord(ZoRecordId.RecordInnerCost);
            EndRecord();
        }

        s_recordInnerCost = (double)(Stopwatch.GetTimestamp() - start) / CalibrationPairs;
    }

    /// <param name="last">When given, the section starts only directly inside that one.</param>
    public static void StartRecord(ZoRecordId recordId, ZoRecordId last = ZoRecordId.None)
    {
        if (IsAnotherRecordOpen(last))
            return;

        RecordStack.Push(recordId);
        CostStarts[recordId] = (Stopwatch.GetTimestamp(), s_innerCostCount);
    }

    public static void EndRecord(ZoRecordId recordId = ZoRecordId.None)
    {
        var now = Stopwatch.GetTimestamp();
        s_innerCostCount++;
        if (IsAnotherRecordOpen(recordId))
            return;

        if (!RecordStack.TryPop(out var ended) || !CostStarts.TryGetValue(ended, out var start))
        {
            ZoEngineLogger.LogErrorEnqueue("Record Not Pair");
            RecordStack.Clear();
            return;
        }

        var overhead = (s_innerCostCount - start.InnerCount) * s_recordInnerCost;
        Costs[ended] = Costs.GetValueOrDefault(ended) + (long)(now - start.Tick - overhead);
    }

    private static bool IsAnotherRecordOpen(ZoRecordId expected) =>
        expected != ZoRecordId.None && RecordStack.TryPeek(out var open) && open != expected;
}
