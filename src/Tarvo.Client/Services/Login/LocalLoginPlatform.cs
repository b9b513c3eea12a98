namespace ZoClient;

/// <summary>
/// The game's own stand-in for a game platform: one local account, a small sheet to sign in or cancel, and the
/// question whether the player is of age.
/// </summary>
public sealed class LocalLoginPlatform : ILoginPlatform
{
    public const int Adult = 500;
    public const int UnderAge = 1100;

    private Action<int, string>? m_Compliance;

    public string? Account { get; private set; }

    public void Init(string clientId, string clientToken)
    {
    }

    public Task<string?> CurrentAccountAsync() => Task.FromResult(Account);

    public Task<string> LoginAsync(IReadOnlyList<string> scopes)
    {
        var done = new TaskCompletionSource<string>();
        if (LocalPlatformSheet.Ask("平台登录", "platform_login_text", "登录", "取消") is not { } sheet)
        {
            done.SetException(new InvalidOperationException("No Canvas For The Sign-In"));
            return done.Task;
        }

        sheet.Answered = yes =>
        {
            if (!yes)
            {
                done.SetCanceled();
                return;
            }

            Account ??= "local-" + Guid.NewGuid().ToString("N");
            done.SetResult(Account);
        };
        return done.Task;
    }

    public void Logout() => Account = null;

    public void RegisterComplianceCallback(Action<int, string> callback) => m_Compliance = callback;

    public void StartCompliance(string unionId)
    {
        if (LocalPlatformSheet.Ask("年龄确认", "platform_age_text", "是", "否") is { } sheet)
            sheet.Answered = adult => m_Compliance?.Invoke(adult ? Adult : UnderAge, unionId);
    }
}
