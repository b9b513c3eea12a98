namespace ZoCore.Utils;

/// <summary>The toolbox that server and client share; each topic folder adds its own operations to it.</summary>
public static partial class ZoTools
{
    public const string RootFolder = "";

    /// <summary>Server frames in one in-game day.</summary>
    public const int GameDayFrameCount = 24_000;

    /// <summary>The pseudo-tag that matches every item.</summary>
    public const string AllItemTag = "AllItemTag";

    /// <summary>Stands for an unlimited count and, as a pair, for a chunk far outside every loaded area.</summary>
    public const int HalfIntMax = int.MaxValue / 2;

    public const int InitInt = -1;

    public const string WaterHexColor = "#6BF5FF";
    public const string FoodHexColor = "#FFCF6B";
    public const string HealthHexColor = "#6BFFB6";

    /// <summary>Starts a picture reference that holds a PNG file as Base64.</summary>
    public const string B64Prefix = "ZoBase64://";

    /// <summary>Starts a picture reference that names a built-in resource.</summary>
    public const string ResourcePrefix = "DiDurorazo://";

    /// <summary>Starts a picture reference that names a file in the data folder.</summary>
    public const string FilepathPrefix = "ZoFilepath://";

    private static long s_id;

    /// <summary>Red, green and blue from 0 to 255; callers take entry i mod 8.</summary>
    public static IReadOnlyList<float[]> HighLightColors { get; } =
    [
        [255, 105, 180], [255, 255, 0], [255, 165, 0], [0, 255, 127],
        [135, 206, 235], [147, 112, 219], [255, 127, 80], [50, 205, 150],
    ];

    /// <summary>The last number that <see cref="NextId"/> handed out.</summary>
    public static long Id => Interlocked.Read(ref s_id);

    /// <summary>The id of the thread that runs the window, once start-up has recorded it.</summary>
    public static int? EngineMainThread { get; set; }

    public static long NextId() => Interlocked.Increment(ref s_id);

    public static void ResetId(long v = 0) => Interlocked.Exchange(ref s_id, v);

    public static bool IsEngineMainThread() => EngineMainThread == Environment.CurrentManagedThreadId;

    public static bool CheckInited(Func<bool> checker, string nameOfWhatShouldInited)
    {
        if (checker())
            return true;

        ZoEngineLogger.LogErrorEnqueue($"{nameOfWhatShouldInited} Is Not Inited");
        return false;
    }
}
