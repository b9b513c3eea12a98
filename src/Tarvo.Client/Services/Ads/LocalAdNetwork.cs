namespace ZoClient.Services;

/// <summary>
/// The game's own stand-in for an ad network: a plain card with a countdown. Every ad ends in its close or error
/// callback, since the start-up waits for the splash to end.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const float RewardSeconds = 5;
    public const float SplashSeconds = 3;

    private RewardAdListener? m_Loaded;

    public bool IsReady { get; private set; }

    public void Init(AdInfoResp info, Action<bool, string> done)
    {
        IsReady = true;
        done(true, "local ads for " + (info.primary_app_name ?? info.primary_app_id ?? "no app"));
    }

    public void LoadRewardAd(string? unitId, RewardAdListener listener)
    {
        if (!IsReady || string.IsNullOrEmpty(unitId))
        {
            listener.OnError();
            return;
        }

        m_Loaded = listener;
        listener.OnCached();
    }

    public void ShowRewardAd()
    {
        if (m_Loaded is not { } listener)
            return;

        m_Loaded = null;
        if (LocalAdCard.Show(RewardSeconds, isReward: true, onFinished: () => listener.OnRewardArrived(true), onClose: listener.OnClose) is null)
            listener.OnError();
    }

    public void LoadAndShowSplashAd(string? unitId, Action onClose)
    {
        if (!IsReady || string.IsNullOrEmpty(unitId) || LocalAdCard.Show(SplashSeconds, isReward: false, onFinished: null, onClose: onClose) is null)
            onClose();
    }
}
