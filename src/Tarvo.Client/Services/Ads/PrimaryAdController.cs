namespace ZoClient.Services;

/// <summary>Drives the ad network in use; the stored callbacks are those of the request that came last.</summary>
public sealed class PrimaryAdController : ZoSingleton<PrimaryAdController>, IHasText
{
    public PrimaryAdExample? AdExample;
    public Action? OnSdkInit;
    public Action? OnSplashClose;
    public Action? OnRewardAdError;
    public Action<bool>? OnRewardArrived;
    public Action? OnRewardAdCached;
    public Action? OnRewardAdClose;

    private bool m_Inited;
    private string m_text = "";

    /// <summary>The last line that the network reported.</summary>
    public string text
    {
        get => m_text;
        set
        {
            m_text = value;
            EngineLog.Info("[Ads] " + value);
        }
    }

    /// <summary>The network itself starts with the added component, a frame or more later.</summary>
    public bool Init()
    {
        if (m_Inited)
            return true;

        AdExample = Owner.Add<PrimaryAdExample>();
        AdExample.m_information = this;
        m_Inited = true;
        return true;
    }

    public void ShowSplashAd(Action onClose)
    {
        OnSplashClose = onClose;
        if (m_Inited)
        {
            LoadSplash();
            return;
        }

        Init();
        OnSdkInit = LoadSplash;
    }

    public void ShowRewardAd(Action<bool> arrived, Action error, Action close)
    {
        (OnRewardArrived, OnRewardAdError, OnRewardAdClose) = (arrived, error, close);
        OnRewardAdCached = () => AdExample?.ShowRewardAd();
        if (m_Inited)
        {
            LoadReward();
            return;
        }

        Init();
        OnSdkInit = LoadReward;
    }

    private void LoadSplash() => AdExample?.LoadAndShowSplashAd();

    private void LoadReward() => AdExample?.LoadRewardAd();
}
