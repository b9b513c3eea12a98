namespace ZoServer.Rules;

/// <summary>Something that acts every so many frames, at random intervals.</summary>
public interface IFrequencyController
{
    /// <summary>For each of its schedules, the frame at which it is due next; −1 before the first question.</summary>
    Dictionary<int, int>? Records { get; set; }
}

public static class IFrequencyControllerExt
{
    private const int Unscheduled = -1;

    public static void InitRecords(this IFrequencyController controller, int recordCount) =>
        controller.Records = Enumerable.Range(0, recordCount).ToDictionary(index => index, _ => Unscheduled);

    /// <summary>Makes a schedule that has not started wait one interval, instead of firing at once.</summary>
    public static void InitFirstNext(
        this IFrequencyController controller, int recordIndex, int current, float randomInf, float randomSup)
    {
        var records = controller.Records ??= [];
        if (records.GetValueOrDefault(recordIndex, Unscheduled) == Unscheduled)
            records[recordIndex] = current + (int)ZoRandom.Range(randomInf, randomSup);
    }

    /// <summary>Whether the schedule fires in this frame.</summary>
    /// <remarks>
    /// Intervals count from the last due frame, so a schedule that was not asked catches up in a burst.
    /// </remarks>
    public static bool IsNextTimeStamp(
        this IFrequencyController controller, int recordIndex, int current, float randomInf, float randomSup)
    {
        var records = controller.Records ??= [];
        if (!records.TryGetValue(recordIndex, out var due) || due == Unscheduled)
            due = current;
        if (current < due)
            return false;

        records[recordIndex] = due + (int)ZoRandom.Range(randomInf, randomSup);
        return true;
    }
}
