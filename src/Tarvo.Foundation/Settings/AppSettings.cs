namespace ZoCore.Utils;

/// <summary>The values of "appsettings.json" beside the program; what the file leaves out keeps its default.</summary>
public sealed record AppSettings
{
    public const string FileName = "appsettings.json";

    public static AppSettings Current
    {
        get => field ??= JsonMgr.Instance.LoadData<AppSettings>(Path.Join(AppContext.BaseDirectory, FileName));
        set;
    }

    /// <summary>Keys password digests and tokens. Players must share it, and changing it locks them out of old worlds.</summary>
    public int Sault { get; init; } = 730_194_857;

    /// <summary>Typed into the command line, it turns the operator commands on for the whole world.</summary>
    public string OperatorSwitchWord { get; init; } = "/TarvoOperator";

    /// <summary>The password of the player in a world that is not shared.</summary>
    public string QuickGamePassword { get; init; } = "tarvo-solo";

    /// <summary>The most users that a world keeps, its host included; past it a shared world takes no new name.</summary>
    public int MaxUsersPerWorld { get; init; } = 16;

    /// <summary>The ad-info service, ending in "/"; empty, the game asks nobody and shows no ads.</summary>
    public string AdInfoUrl { get; init; } = "";

    /// <summary>Signs the ad-info request; the service knows the same nine letters.</summary>
    public string AdInfoSalt { get; init; } = "TarvoAdsK";

    /// <summary>The game platform's id of this game; empty, nobody has to sign in.</summary>
    public string PlatformClientId { get; init; } = "";

    /// <summary>The game platform's token of this game, enciphered with the program's key.</summary>
    public string PlatformClientToken { get; init; } = "";
}
