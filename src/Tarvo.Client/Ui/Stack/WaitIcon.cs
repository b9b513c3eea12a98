namespace ZoClient.UI;

/// <summary>A spinner that turns until its time is up.</summary>
public sealed class WaitIcon : Component
{
    /// <summary>In milliseconds.</summary>
    public long StartTime;

    /// <summary>In milliseconds.</summary>
    public long Duration;
}
