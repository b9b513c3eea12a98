namespace ZoClient.Services;

/// <summary>Starts the ad network with the stored ad app, and turns its events into the controller's callbacks.</summary>
public sealed class PrimaryAdExample : Component
{
    public static bool useMediation = true;

    /// <summary>The network that serves the ads; no real one is connected, so it is the game's own card.</summary>
    public static IAdNetwork Network { get; set; } = new LocalAdNetwork();

    public IHasText? m_information;
    public int MainThreadId;

    private static AdInfoResp Info => GlobalCfg.Current.PersistentCfg.adInfoResp;

    private static PrimaryAdController? Controller => PrimaryAdController.Instance;

    public void LoadRewardAd()
    {
        var controller = Controller;
        Network.LoadRewardAd(Info.primary_reward_ad_id, new RewardAdListener(
            () => controller?.OnRewardAdError?.Invoke(),
            () => controller?.OnRewardAdCached?.Invoke(),
            valid => controller?.OnRewardArrived?.Invoke(valid),
            () => controller?.OnRewardAdClose?.Invoke()));
    }

    public void ShowRewardAd() => Network.ShowRewardAd();

    public void LoadAndShowSplashAd() =>
        Network.LoadAndShowSplashAd(Info.primary_open_ad_id, () => Controller?.OnSplashClose?.Invoke());

    protected override void Started()
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        Network.Init(Info, (success, message) =>
        {
            Log($"Init {(success ? "Succeeded" : "Failed")}: {message}, Ready: {Network.IsReady}");
            Controller?.OnSdkInit?.Invoke();
        });
    }

    private void Log(string line)
    {
        if (m_information is not null)
            m_information.text = line;
    }
}
