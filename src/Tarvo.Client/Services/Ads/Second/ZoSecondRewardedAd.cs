/*
 * Loads a rewarded ad, shows it on arrival and turns its events into queue entries that
 * SecondAdController handles in its Frame. ShowAd replaces an ad still held, and OnLoaded prepares
 * and shows the new one. With the local network, an ad watched to the end gives Loaded, Reward,
 * Close; one closed early gives Loaded, Close.
 */
namespace ZoClient.Services;

/// <summary>The second network's rewarded ad: loaded, shown, and its reward and close reported through the queue.</summary>
public sealed class ZoSecondRewardedAd(ConcurrentQueue<SecondAdEvent> events, ISecondAdNetwork network)
{
    private ISecondLoadedAd? m_Ad;

    private static string? UnitId => GlobalCfg.Current.PersistentCfg.adInfoResp.second_reward_ad_id;

    public void ShowAd()
    {
        Destroy();
        network.LoadAd(UnitId, isReward: true, OnLoaded);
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
            // A failed load ends as a close without a reward, so the waiting caller is still
            // called back.
            events.Enqueue(SecondAdEvent.Close);
            EngineLog.Error("LoadError: " + error);
            return;
        }

        m_Ad = ad;
        // The handlers go on before Show, since an ad may raise OnOpened or OnFailed inside that
        // call.
        ad.OnEarned = type =>
        {
            EngineLog.Info("Reward Arrived " + type);
            events.Enqueue(SecondAdEvent.Reward);
        };
        ad.OnClosed = () =>
        {
            events.Enqueue(SecondAdEvent.Close);
            EngineLog.Info("OnAdFullScreenClose");
        };
        ad.OnFailed = () =>
        {
            events.Enqueue(SecondAdEvent.Close);
            EngineLog.Info("OnAdFullScreenFailed");
        };
        ad.OnPaid = () => EngineLog.Info("OnAdPaid");
        ad.OnImpression = () => EngineLog.Info("OnAdImpress");
        ad.OnClicked = () => EngineLog.Info("OnAdClicked");
        ad.OnOpened = () => EngineLog.Info("OnAdFullScreenOpen");
        events.Enqueue(SecondAdEvent.Loaded);
        if (ad.CanShowAd())
            ad.Show();
    }
}
