/*
 * Serves the second network's ads from LocalAdCard, with no outside service. LoadAd answers before
 * it returns, with a new LocalSecondAd or with an error for a missing unit id. That ad's Show puts
 * up the card and passes the card's end on to the handlers set at that moment.
 */
namespace ZoClient.Services;

/// <summary>The game's own stand-in for the second network: the same plain card as the first.</summary>
public sealed class LocalSecondAdNetwork : ISecondAdNetwork
{
    public const string RewardType = "coin";

    public void Initialize(IReadOnlyList<string> testDeviceIds, Action<bool> done) => done(true);

    public void LoadAd(string? unitId, bool isReward, Action<ISecondLoadedAd?, string?> loaded)
    {
        if (string.IsNullOrEmpty(unitId))
            loaded(null, "No Ad Unit");
        else
            loaded(new LocalSecondAd(isReward), null);
    }

    private sealed class LocalSecondAd(bool isReward) : ISecondLoadedAd
    {
        private bool isShown;

        public Action? OnPaid { get; set; }
        public Action? OnImpression { get; set; }
        public Action? OnClicked { get; set; }
        public Action? OnOpened { get; set; }
        public Action? OnClosed { get; set; }
        public Action? OnFailed { get; set; }
        public Action<string>? OnEarned { get; set; }

        public bool CanShowAd() => !isShown;

        public void Show()
        {
            // Set before the card is tried, so a show that fails for want of a canvas uses the ad
            // up too.
            isShown = true;
            var seconds = isReward ? LocalAdNetwork.RewardSeconds : LocalAdNetwork.SplashSeconds;
            if (LocalAdCard.Show(seconds, isReward, () => OnEarned?.Invoke(RewardType), () => OnClosed?.Invoke()) is null)
            {
                OnFailed?.Invoke();
                return;
            }

            OnOpened?.Invoke();
        }

        /// <summary>
        /// A card on screen stays there; its callbacks look the handlers up when they run, so
        /// clearing them silences it.
        /// </summary>
        public void Destroy() =>
            (OnPaid, OnImpression, OnClicked, OnOpened, OnClosed, OnFailed, OnEarned) = (null, null, null, null, null, null, null);
    }
}
