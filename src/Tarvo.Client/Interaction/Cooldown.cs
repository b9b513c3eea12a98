namespace ZoClient.Interaction;

/// <summary>Lets something happen at most once in so many seconds, counted from the clock's start.</summary>
internal sealed class Cooldown(float seconds)
{
    private float startTime;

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
