namespace ZoClient;

/// <summary>What the game asks of a game platform: an account, and the age check of that account.</summary>
public interface ILoginPlatform
{
    void Init(string clientId, string clientToken);

    /// <summary>The account signed in on this device, or null.</summary>
    Task<string?> CurrentAccountAsync();

    /// <summary>The union id of the account; a cancelled sign-in throws <see cref="OperationCanceledException"/>.</summary>
    Task<string> LoginAsync(IReadOnlyList<string> scopes);

    void Logout();

    void RegisterComplianceCallback(Action<int, string> callback);

    void StartCompliance(string unionId);
}
