namespace ZoClient.Services;

/// <summary>What the game asks of an ad network: set-up, one rewarded ad and one splash ad at a time.</summary>
public interface IAdNetwork
{
    bool IsReady { get; }

    /// <summary>Calls back once with whether the network can serve ads, and a note for the log.</summary>
    void Init(AdInfoResp info, Action<bool, string> done);

    void LoadRewardAd(string? unitId, RewardAdListener listener);

    /// <summary>Shows the reward ad that was loaded last.</summary>
    void ShowRewardAd();

    /// <summary>Loads and shows at once; a failure to load and the ad's close both end in <paramref name="onClose"/>.</summary>
    void LoadAndShowSplashAd(string? unitId, Action onClose);
}

/// <summary>The listeners of one rewarded ad, from loading to its close.</summary>
public sealed record RewardAdListener(Action OnError, Action OnCached, Action<bool> OnRewardArrived, Action OnClose);
