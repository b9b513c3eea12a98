/*
 * Checks the splash and reward ads that AdController plays on the game's own ad card, and what a
 * claim pays. The constructor reports a connection, clears the time of the last reward and sets an
 * ad answer with both unit ids, so each test starts able to play an ad. The tests then press the
 * buttons of the daily reward window, move game time on, and read the outcome from the counters in
 * PersistentCfg and the texts on screen.
 */
using ZoClient.Services;

namespace Tarvo.Client.Tests.Services;

/// <summary>With an answer that switches ads on, the game's own ad card plays, within the daily limit and the gap.</summary>
public sealed class AdRewardTests : IDisposable
{
    private readonly TestGame game = TestGame.AtStartPanel();
    /// <summary>
    /// IsConnected is a static delegate that outlives the test, so it is kept here before the
    /// constructor replaces it, and Dispose puts it back.
    /// </summary>
    private readonly Func<bool> wasConnected = AdController.IsConnected;
    private readonly PersistentConfig counters;

    public AdRewardTests()
    {
        AdController.IsConnected = () => true;
        AdController.Instance.LastRewardTime = 0;
        counters = GlobalCfg.Current.PersistentCfg;
        counters.adInfoResp = new AdInfoResp { is_primary_ok = true, primary_open_ad_id = "open", primary_reward_ad_id = "reward" };
        game.Step();
    }

    public void Dispose()
    {
        AdController.IsConnected = wasConnected;
        game.Dispose();
    }

    [Fact]
    public void The_splash_closes_by_itself_or_when_skipped()
    {
        var closes = 0;
        AdController.Instance.ShowSplashAd(() => closes++);
        game.Step(2);
        Assert.True(game.Ui.Shows(LocalAdCard.CloseName));
        // The first splash is left alone until its time has run out, the second is clicked away
        // after one step. Each must call back once, so the count goes from 0 to 1 to 2.
        game.Run(LocalAdNetwork.SplashSeconds + 0.5f);
        Assert.Equal(1, closes);

        AdController.Instance.ShowSplashAd(() => closes++);
        game.Step();
        game.Ui.Click(LocalAdCard.CloseName);
        Assert.Equal(2, closes);
        Assert.False(game.Ui.Shows(LocalAdCard.CloseName));
    }

    [Fact]
    public void A_watched_ad_earns_a_coin_within_the_gap_and_the_daily_limit()
    {
        counters.ReviveCoins = 0;
        game.Ui.Click(GlobalCfg.GetText("每日奖励"));
        Claim();
        game.Run(LocalAdNetwork.RewardSeconds + 0.5f);
        game.Ui.Click(LocalAdCard.CloseName);
        Assert.Equal((1, 9), (counters.ReviveCoins, counters.TodayRewardRemain));

        // Too soon: only the seconds still to wait are shown.
        var wait = (int)AdController.Instance.GetRewardRemainTime();
        Claim();
        Assert.False(game.Ui.Shows(LocalAdCard.CloseName));
        Assert.True(game.Ui.Shows(string.Format(GlobalCfg.GetText("还有{0}秒"), wait)));

        // Closed before its time, an ad pays nothing and leaves the allowance.
        game.Run(AdController.RewardGapSeconds);
        Claim();
        game.Ui.Click(LocalAdCard.CloseName);
        Assert.Equal((1, 9), (counters.ReviveCoins, counters.TodayRewardRemain));
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("领取奖励失败")));

        counters.TodayRewardRemain = 0;
        // A whole gap passes first, so that only the used-up allowance can hold the ad back.
        game.Run(AdController.RewardGapSeconds);
        Claim();
        Assert.False(game.Ui.Shows(LocalAdCard.CloseName));
        Assert.Contains("<color=red>0</color>/<color=#ffab00>10</color>", DailyRewardRemainText.GetDailyRemainText());
    }

    [Fact]
    public void Offline_every_press_of_the_daily_reward_earns_a_coin_without_an_ad()
    {
        AdController.IsConnected = () => false;
        counters.ReviveCoins = 0;
        game.Ui.Click(GlobalCfg.GetText("每日奖励"));
        Claim();
        // Pressed again with no gap in between: offline, neither the wait nor an ad stands before
        // the coin.
        Claim();
        Assert.Equal(2, counters.ReviveCoins);
        Assert.False(game.Ui.Shows(LocalAdCard.CloseName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_daily_reward_window_closes_from_either_close_button(bool inFooter)
    {
        game.Ui.Click(GlobalCfg.GetText("每日奖励"));
        var window = Stage.Find<DailyRewardWindow>()!;
        Assert.True(window.IsOpen);

        game.Ui.Click(inFooter ? window.closeBtn : window.Owner.GetInChildren<Sheet>()!.CloseButton);
        game.Step();
        Assert.False(window.IsOpen);
        Assert.False(game.Ui.Shows(GlobalCfg.GetText("领取")));
    }

    private void Claim()
    {
        game.Ui.Click(GlobalCfg.GetText("领取"));
        game.Step(2);
    }
}
