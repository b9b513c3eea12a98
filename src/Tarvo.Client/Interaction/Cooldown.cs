namespace ZoClient.Interaction;

/// <summary>
/// Lets something happen at most once in so many seconds. Without a first start given, the first try always starts a
/// wait; with one, the first wait counts from it.
/// </summary>
internal sealed class Cooldown(float seconds, float firstStart = float.NegativeInfinity)
{
    private float startTime = firstStart;

    /// <summary>Starts the next wait, unless the last one still runs.</summary>
    public bool TryStart()
    {
        // The clock starts over when the stage is reset.
        if (Stage.Time >= startTime && Stage.Time - startTime < seconds)
            return false;

        startTime = Stage.Time;
        return true;
    }
}
