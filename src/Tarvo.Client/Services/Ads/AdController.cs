using System.Net.NetworkInformation;

namespace ZoClient.Services;

/// <summary>The one front of the ads: it keeps to the limits and hands each request to the ad network.</summary>
public sealed partial class AdController
{
    public const float RewardGapSeconds = 30;
    private const float WaitIconSeconds = 30;
    private const float TipSeconds = 1;

    private static AdController? s_Instance;

    public static AdController Instance => s_Instance ??= new AdController();

    /// <summary>Seconds since the Unix epoch of the last reward request of this process; 0 before the first.</summary>
    public double LastRewardTime { get; set; }

    /// <summary>Answers whether the device is online. Without an ad service there is nothing to reach, so a player is never
    /// held back as offline; tests put their own answer here.</summary>
    public static Func<bool> IsConnected { get; set; } = () =>
        AppSettings.Current.AdInfoUrl.Length == 0 || NetworkInterface.GetIsNetworkAvailable();

    private static double Now => ZoTools.UtcMilliseconds() / 1000.0;

    private static PersistentConfig Counters => GlobalCfg.Current.PersistentCfg;

    public bool IsNoAd() => !IsConnected() || Counters.adInfoResp is not { is_primary_ok: true };

    public void ShowSplashAd(Action onClose) => PrimaryAdController.Instance?.ShowSplashAd(onClose);

    /// <summary>Seconds until the next reward ad may be asked for; 0 or less when it may.</summary>
    public float GetRewardRemainTime() => (float)(LastRewardTime + RewardGapSeconds - Now);

    /// <summary>Refused requests only show why, and call nothing back.</summary>
    public void ShowRewardAd(Action<bool> onRewardAdArrived, Action onRewardAdError, Action onRewardAdClose)
    {
        if (Counters.GetRewardRemain() <= 0)
        {
            UIManager.instance.ShowTip(DailyRewardRemainText.GetDailyRemainText(), TipSeconds);
            return;
        }

        if (GetRewardRemainTime() is var remain and > 0)
        {
            UIManager.instance.ShowTip(string.Format(GlobalCfg.GetText("还有{0}秒"), (int)remain), TipSeconds);
            return;
        }

        LastRewardTime = Now;
        var waitIcon = UIManager.instance.ShowWaitIcon(WaitIconSeconds);
        PrimaryAdController.Instance?.ShowRewardAd(
            valid =>
            {
                onRewardAdArrived(valid);
                Counters.TodayRewardRemain--;
                GlobalCfg.SaveCfg();
                waitIcon.OrNull()?.Destroy();
            },
            () =>
            {
                onRewardAdError();
                waitIcon.OrNull()?.Destroy();
            },
            () =>
            {
                onRewardAdClose();
                waitIcon.OrNull()?.Destroy();
            });
    }
}
