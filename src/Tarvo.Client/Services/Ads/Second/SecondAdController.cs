namespace ZoClient.Services;

/// <summary>
/// The second ad network, with the same callbacks as the first. Nothing in the game calls it: it is kept so that it
/// can be wired as the first one is. Its events arrive on any thread and are handled here once a frame.
/// </summary>
public sealed class SecondAdController : ZoSingleton<SecondAdController>
{
    /// <summary>No real network is connected: the game's own card stands in.</summary>
    public static ISecondAdNetwork Network { get; set; } = new LocalSecondAdNetwork();

    /// <summary>The devices that the network serves test ads to.</summary>
    public static List<string> TestDeviceIds { get; set; } = [];

    private readonly ConcurrentQueue<SecondAdEvent> m_SplashAdEventQueue = new();
    private readonly ConcurrentQueue<SecondAdEvent> m_RewardedAdEventQueue = new();
    private bool m_Inited;
    private bool m_IsIniting;
    private SecondOpenAd? m_OpenAd;
    private ZoSecondRewardedAd? m_RewardedAd;
    private Action? m_OnSplashClose;
    private long m_SplashStartLoadTime;
    private bool m_IsSplashLoading;
    private Action<bool>? m_OnRewardArrived;
    private Action? m_OnRewardClose;

    public bool IsInited => m_Inited;

    /// <summary>Once: a second call while the first is out answers nothing.</summary>
    public void Init(Action<bool> onInited)
    {
        if (m_Inited || m_IsIniting)
            return;

        m_IsIniting = true;
        Network.Initialize(TestDeviceIds, hasStatus =>
        {
            m_IsIniting = false;
            m_Inited = hasStatus;
            onInited(hasStatus);
        });
    }

    public void ShowSplashAd(Action onClose)
    {
        (m_OnSplashClose, m_SplashStartLoadTime, m_IsSplashLoading) = (onClose, ZoTools.UtcMilliseconds(), true);
        WhenInited(() => OpenAd.ShowAd(), m_SplashAdEventQueue);
    }

    /// <summary>The network reports no errors of its own: every failure ends in a close.</summary>
    public void ShowRewardAd(Action<bool> onArrived, Action onError, Action onClose)
    {
        (m_OnRewardArrived, m_OnRewardClose) = (onArrived, onClose);
        WhenInited(() => RewardedAd.ShowAd(), m_RewardedAdEventQueue);
    }

    protected override void Started()
    {
        m_OpenAd ??= new SecondOpenAd(m_SplashAdEventQueue, Network);
        m_RewardedAd ??= new ZoSecondRewardedAd(m_RewardedAdEventQueue, Network);
    }

    protected override void Frame()
    {
        if (m_IsSplashLoading && ZoTools.UtcMilliseconds() - m_SplashStartLoadTime > OpenAd.LoadTimeLimit)
        {
            m_IsSplashLoading = false;
            m_OnSplashClose?.Invoke();
            OpenAd.Destroy();
        }

        if (m_SplashAdEventQueue.TryDequeue(out var splash))
            OnSplashEvent(splash);
        if (m_RewardedAdEventQueue.TryDequeue(out var reward))
            OnRewardEvent(reward);
    }

    private SecondOpenAd OpenAd => m_OpenAd ??= new SecondOpenAd(m_SplashAdEventQueue, Network);

    private ZoSecondRewardedAd RewardedAd => m_RewardedAd ??= new ZoSecondRewardedAd(m_RewardedAdEventQueue, Network);

    private void WhenInited(Action show, ConcurrentQueue<SecondAdEvent> events)
    {
        if (m_Inited)
        {
            show();
            return;
        }

        Init(ok =>
        {
            if (ok)
                show();
            else
                events.Enqueue(SecondAdEvent.Close);
        });
    }

    private void OnSplashEvent(SecondAdEvent splash)
    {
        if (splash == SecondAdEvent.Loaded)
        {
            m_IsSplashLoading = false;
            return;
        }

        if (splash == SecondAdEvent.Close && !m_IsSplashLoading)
        {
            m_OnSplashClose?.Invoke();
            OpenAd.Destroy();
        }
    }

    private void OnRewardEvent(SecondAdEvent reward)
    {
        if (reward == SecondAdEvent.Close)
        {
            m_OnRewardClose?.Invoke();
            RewardedAd.Destroy();
        }
        else if (reward == SecondAdEvent.Reward)
        {
            // Kept until it closes, so that a watched ad also ends in its close.
            m_OnRewardArrived?.Invoke(true);
        }
    }
}
