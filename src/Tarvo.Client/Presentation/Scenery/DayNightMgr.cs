using System.Globalization;

namespace ZoClient.Display;

/// <summary>Sets the sky's hour from the server's last frame count and the router's frames since.</summary>
public sealed class DayNightMgr : ClientComponent
{
    private const float HoursPerDay = 24;
    private const float Noon = 12;

    /// <summary>Names an hour at which the sky is held, for the speed measures; read once, at start.</summary>
    private const string PinnedHourVariable = "TARVO_SKY_HOUR";

    private Sky? DayNightCycle;

    /// <summary>The router's frame count when the last broadcast came; none yet is -1.</summary>
    private int m_LastClientFrameCount = -1;

    /// <summary>The server's frame count that the last broadcast carried; none yet is -1.</summary>
    private int m_LastServerFrameCount = -1;

    /// <summary>Holds the time at noon.</summary>
    public static bool LockMid { get; set; }

    /// <summary>Holds the sky at this hour, whatever the server's clock or the hold at noon says.</summary>
    public static float? PinnedHour { get; set; } = HourOf(Environment.GetEnvironmentVariable(PinnedHourVariable));

    /// <summary>An hour from 0 to 24 written with a point, else none.</summary>
    public static float? HourOf(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hour) && hour is >= 0 and <= HoursPerDay
            ? hour
            : null;

    /// <summary>
    /// The hour, from the router's frames since the last broadcast added to the server's count it carried. Before the
    /// first one both counts are -1, and the router's own count stands for the server's.
    /// </summary>
    public static float HourAt(int clientFrame, int lastClientFrame, int lastServerFrame) =>
        unchecked(clientFrame + lastServerFrame - lastClientFrame) % ZoTools.GameDayFrameCount * HoursPerDay
        / ZoTools.GameDayFrameCount;

    protected override void Created()
    {
        base.Created();
        ZoUtils.InitComp(Owner, ref DayNightCycle);
        this.SubscribeEvent<ToClientSyncDayTime>(OnSyncDayTime);
    }

    protected override void Frame() => ShowHour();

    /// <summary>
    /// The sky takes the hour at once: the first broadcast may come after this frame's turn, in the very frame that
    /// opens the play screen.
    /// </summary>
    private void OnSyncDayTime(ToClientSyncDayTime sync)
    {
        (m_LastClientFrameCount, m_LastServerFrameCount) = (LocalServer.ClientFrameCount, sync.ServerFrameCount);
        ShowHour();
    }

    private void ShowHour() => DayNightCycle?.Hour = PinnedHour ?? (LockMid
        ? Noon
        : HourAt(LocalServer.ClientFrameCount, m_LastClientFrameCount, m_LastServerFrameCount));

    protected override void Destroyed()
    {
        LockMid = false;
        base.Destroyed();
    }
}
