namespace ZoClient.Services;

/// <summary>
/// What the second ad network offers: set-up with the test devices, and app-open and rewarded ads that are loaded,
/// then shown. Its events may come from any thread.
/// </summary>
public interface ISecondAdNetwork
{
    /// <summary>Calls back with whether the network reported a status.</summary>
    void Initialize(IReadOnlyList<string> testDeviceIds, Action<bool> done);

    /// <summary>Calls back once with the loaded ad, or with null and the reason.</summary>
    void LoadAd(string? unitId, bool isReward, Action<ISecondLoadedAd?, string?> loaded);
}

/// <summary>One loaded ad of the second network, with the events of its showing.</summary>
public interface ISecondLoadedAd
{
    Action? OnPaid { get; set; }
    Action? OnImpression { get; set; }
    Action? OnClicked { get; set; }
    Action? OnOpened { get; set; }
    Action? OnClosed { get; set; }
    Action? OnFailed { get; set; }

    /// <summary>A rewarded ad's reward, with its type.</summary>
    Action<string>? OnEarned { get; set; }

    bool CanShowAd();

    void Show();

    /// <summary>Lets go of the ad: it raises no more events, though one on screen stays until the player closes it.</summary>
    void Destroy();
}
