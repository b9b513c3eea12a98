/*
 * Loads an app-open ad, shows it on arrival and reports to SecondAdController through the shared
 * queue. ShowAd drops the previous ad and starts the clock that OnLoaded checks. The controller
 * calls Destroy after a close or a timeout.
 */
namespace ZoClient.Services;

/// <summary>The second network's app-open ad. One that loads later than the limit is thrown away unseen.</summary>
public sealed class SecondOpenAd(ConcurrentQueue<SecondAdEvent> events, ISecondAdNetwork network)
{
    public int LoadTimeLimit = 5000;

    private ISecondLoadedAd? m_Ad;
    private long m_StartLoadTime;

    public bool IsLoading { get; private set; }

    private static string? UnitId => GlobalCfg.Current.PersistentCfg.adInfoResp.second_open_ad_id;

    public void ShowAd()
    {
        (IsLoading, m_StartLoadTime) = (true, ZoTools.UtcMilliseconds());
        Destroy();
        network.LoadAd(UnitId, isReward: false, OnLoaded);
    }

    public void Destroy()
    {
        m_Ad?.Destroy();
        m_Ad = null;
    }

    private void OnLoaded(ISecondLoadedAd? ad, string? error)
    {
        if (ad is null)
        {
            EngineLog.Error("LoadError: " + error);
            events.Enqueue(SecondAdEvent.Close);
            return;
        }

        // With the limit at 5000, an ad that took 5000 ms is still shown and one that took 5001 is
        // dropped. No event is queued, as the controller times the splash against the same limit.
        if (ZoTools.UtcMilliseconds() - m_StartLoadTime > LoadTimeLimit)
        {
            ad.Destroy();
            return;
        }

        m_Ad = ad;
        ad.OnPaid = ad.OnImpression = ad.OnClicked = ad.OnOpened = ad.OnClosed = ad.OnFailed =
            () => events.Enqueue(SecondAdEvent.Close);
        // Queued before Show, which can raise OnOpened at once: the controller ignores a Close
        // until it has seen Loaded.
        events.Enqueue(SecondAdEvent.Loaded);
        if (ad.CanShowAd())
            ad.Show();
    }
}
