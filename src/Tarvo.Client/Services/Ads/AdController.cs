namespace ZoClient.Services;

/// <summary>The one front of the ads: it keeps to the limits and hands each request to the ad network.</summary>
public sealed partial class AdController
{
    private static AdController? s_Instance;

    public static AdController Instance => s_Instance ??= new AdController();

    public bool IsNoAd() => true;

    public void ShowSplashAd(Action onClose) => onClose();
}
