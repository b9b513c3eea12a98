/*
 * Turns an hour into the colours and direction of the sky's light. At blends between the keyed
 * hours of a table, while ToSun runs one arc from sunrise to sunset and again through the night.
 * The direction jumps at both changeovers, so At dims the sun colour to nothing there; both
 * methods must share the same two hours.
 */
namespace Tarvo.Engine;

/// <summary>The colours of one hour of the day.</summary>
internal readonly record struct Daylight(Color Sun, Color Ambient, Color Horizon, Color Zenith, float Darkness)
{
    private const float Sunrise = 5.5f;
    private const float Sunset = 18.5f;
    private const float Day = 24;

    /// <summary>The hours over which the light dies down as sun and moon change places, to hide the jump.</summary>
    private const float Handover = 0.45f;

    /// <summary>
    /// Static fields initialise in textual order, so Night and Noon must stay above Course, which
    /// copies their values.
    /// </summary>
    private static readonly Daylight Night = Of(0x566CB4, 0x44589F, 0x1F2E58, 0x0A1230, darkness: 1);
    private static readonly Daylight Noon = Of(0xDECAA0, 0x98ADD6, 0xC9E6F2, 0x5AA5EA, darkness: 0);

    /// <summary>
    /// Hours must rise strictly from 0 to Day, so that every wrapped hour falls between two keys
    /// and no gap divides by zero.
    /// </summary>
    private static readonly (float Hour, Daylight Light)[] Course =
    [
        (0, Night),
        (4.4f, Night),
        (5.5f, Of(0xB8807A, 0x7C7CAA, 0xB08CA6, 0x39478C, darkness: 0.7f)),
        (6.4f, Of(0xFFC08C, 0x9B9CC0, 0xF8CDB0, 0x6C95D8, darkness: 0.15f)),
        (8.5f, Noon),
        (15.5f, Noon),
        (17, Of(0xFFCD8E, 0x9EA1C0, 0xF5D9B4, 0x6A9CDE, darkness: 0.05f)),
        (17.9f, Of(0xFFA566, 0x958AB4, 0xF2A985, 0x5E6DB8, darkness: 0.4f)),
        (18.6f, Of(0x9A6F94, 0x726EA6, 0x8A6A9C, 0x2F3880, darkness: 0.8f)),
        (19.7f, Night),
        (Day, Night),
    ];

    public static Daylight At(float hour)
    {
        hour = Wrapped(hour);
        // Hour 0 matches the first key, which has none before it, hence the floor of 1.
        var next = Math.Max(1, Array.FindIndex(Course, key => key.Hour >= hour));
        var (from, to) = (Course[next - 1], Course[next]);
        var t = (hour - from.Hour) / (to.Hour - from.Hour);
        var (a, b) = (from.Light, to.Light);
        // 0 at either changeover and 1 from 0.45 hours away: 5.725 gives 0.5.
        var strength = MathF.Min(1, MathF.Min(MathF.Abs(hour - Sunrise), MathF.Abs(hour - Sunset)) / Handover);
        return new Daylight(
            Color.Lerp(a.Sun, b.Sun, t).Shaded(MathF.Sqrt(strength)), Color.Lerp(a.Ambient, b.Ambient, t),
            Color.Lerp(a.Horizon, b.Horizon, t), Color.Lerp(a.Zenith, b.Zenith, t),
            float.Lerp(a.Darkness, b.Darkness, t));
    }

    /// <summary>
    /// Towards the sun or the moon, which keep off the horizon and the zenith so that shadows stay useful.
    /// </summary>
    public static Vector3 ToSun(float hour)
    {
        var sinceSunrise = Wrapped(hour - Sunrise);
        const float DayLength = Sunset - Sunrise;
        // Day lasts 13 hours and night 11, each stretched over 0 to 1: noon and midnight both give
        // 0.5.
        var progress = sinceSunrise < DayLength
            ? sinceSunrise / DayLength
            : (sinceSunrise - DayLength) / (Day - DayLength);
        var (sin, cos) = MathF.SinCos(progress * MathF.PI);
        return Vector3.Normalize(new Vector3(cos - 0.62f * sin, 0.3f + 0.7f * sin, -0.45f * sin));
    }

    /// <summary>
    /// The second remainder brings negative hours into range: -1 becomes 23.
    /// </summary>
    private static float Wrapped(float hour) => (hour % Day + Day) % Day;

    private static Daylight Of(uint sun, uint ambient, uint horizon, uint zenith, float darkness) =>
        new(Color.Hex(sun), Color.Hex(ambient), Color.Hex(horizon), Color.Hex(zenith), darkness);
}
