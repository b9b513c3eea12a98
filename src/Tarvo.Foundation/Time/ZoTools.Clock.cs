using System.Globalization;

namespace ZoCore.Utils;

public static partial class ZoTools
{
    private static volatile ClockOrigin s_origin = new(TimeProvider.System);

    /// <summary>The source of the time. Setting it reads its wall clock once; from there time only runs on.</summary>
    public static TimeProvider Clock
    {
        get => s_origin.Clock;
        set => s_origin = new ClockOrigin(value);
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => ToLocalTime(UtcMilliseconds());

    /// <summary>Unix milliseconds that never jump, whatever happens to the system's clock.</summary>
    public static long UtcMilliseconds() => s_origin.UtcMilliseconds();

    public static string FormatLocalTime(long ms, string format = "yyyy-MM-dd HH:mm:ss") =>
        ToLocalTime(ms).ToString(format, CultureInfo.InvariantCulture);

    public static string FormatLocalDay(long ms, string format = "yyyy-MM-dd") => FormatLocalTime(ms, format);

    private static DateTime ToLocalTime(long ms) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(ms), Clock.LocalTimeZone).DateTime;

    private sealed class ClockOrigin(TimeProvider clock)
    {
        private readonly long _timestamp = clock.GetTimestamp();
        private readonly long _baseTick = clock.GetUtcNow().ToUnixTimeMilliseconds();

        public TimeProvider Clock { get; } = clock;

        public long UtcMilliseconds() => _baseTick + Clock.GetElapsedTime(_timestamp).Ticks / TimeSpan.TicksPerMillisecond;
    }
}
