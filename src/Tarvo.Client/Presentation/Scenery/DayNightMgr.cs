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

    /// <summary>The server's frame count less the client's, as of the last broadcast.</summary>
    private int? serverLead;

    /// <summary>Holds the time at noon.</summary>
    public static bool LockMid { get; set; }

    /// <summary>Holds the sky at this hour, whatever the server's clock or the hold at noon says.</summary>
    public static float? PinnedHour { get; set; } = HourOf(Environment.GetEnvironmentVariable(PinnedHourVariable));

    /// <summary>An hour from 0 to 24 written with a point, else none.</summary>
    public static float? HourOf(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var hour) && hour is >= 0 and <= HoursPerDay
            ? hour
            : null;

    protected override void Created()
    {
        base.Created();
        ZoUtils.InitComp(Owner, ref DayNightCycle);
        this.SubscribeEvent<ToClientSyncDayTime>(sync => serverLead = sync.ServerFrameCount - LocalServer.ClientFrameCount);
    }

    // Until the first broadcast the hour is unknown, and counting from 0 would open every visit with a flash of night.
    protected override void Frame() => DayNightCycle?.Hour = PinnedHour ?? (LockMid || serverLead is not { } lead
        ? Noon
        : (LocalServer.ClientFrameCount + lead) % ZoTools.GameDayFrameCount * HoursPerDay / ZoTools.GameDayFrameCount);

    protected override void Destroyed()
    {
        LockMid = false;
        base.Destroyed();
    }
}
