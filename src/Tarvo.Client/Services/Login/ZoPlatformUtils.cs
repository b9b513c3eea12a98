namespace ZoClient;

/// <summary>The game platform's login and age check; on only when the game has a platform client id.</summary>
public static partial class ZoPlatformUtils
{
    public static bool useAge = false;
    public static bool showSwitchCount = false;
    public static string tk = "";

    private static readonly string[] Scopes = ["public_profile"];

    /// <summary>No real platform is connected: the game's own stands in for it.</summary>
    public static ILoginPlatform Platform { get; set; } = new LocalLoginPlatform();

    /// <summary>Whether a player must sign in before the start screen.</summary>
    public static bool IsPlatformLogin => AppSettings.Current.PlatformClientId.Length != 0;

    /// <summary>The stored token is enciphered with the program's key.</summary>
    public static void Init()
    {
        var token = AppSettings.Current.PlatformClientToken;
        Platform.Init(AppSettings.Current.PlatformClientId, token.Length == 0 ? "" : ZoTools.Decrypt(token, ZoTools.SaultText));
    }

    public static async void Login(Action<bool> callback)
    {
        try
        {
            if (await Platform.CurrentAccountAsync() is not null)
            {
                callback(true);
                return;
            }

            var unionId = await Platform.LoginAsync(Scopes);
            EngineLog.Info("登录成功，当前用户 ID：" + unionId);
            callback(true);
        }
        catch (OperationCanceledException)
        {
            EngineLog.Info("用户取消登录");
            callback(false);
        }
        catch (Exception e)
        {
            EngineLog.Error(string.Format("登录失败，出现异常：{0}", e));
            callback(false);
        }
    }

    public static void Logout() => Platform.Logout();

    /// <summary>Without an account nothing starts.</summary>
    public static async void Compliance(Action<int, string> callback)
    {
        Platform.RegisterComplianceCallback(callback);
        if (await Platform.CurrentAccountAsync() is { } unionId)
            Platform.StartCompliance(unionId);
    }
}
