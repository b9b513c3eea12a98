/*
 * Runs the splash and reward ads of SecondAdController over the local ad card, with an answer that
 * switches on only the second network. The callbacks write into one list, so each test checks
 * which of them came, how often and in what order.
 */
using ZoClient.Services;

namespace Tarvo.Client.Tests.Services;

/// <summary>The unwired second network, over the game's own ad card: every ad ends in its close.</summary>
public sealed class SecondAdTests : IDisposable
{
    private readonly TestGame game = TestGame.AtStartPanel();
    private readonly List<string> heard = [];

    public SecondAdTests()
    {
        GlobalCfg.Current.PersistentCfg.adInfoResp =
            new AdInfoResp { is_second_ok = true, second_open_ad_id = "open", second_reward_ad_id = "reward" };
        game.Step();
    }

    public void Dispose() => game.Dispose();

    private static SecondAdController Controller => SecondAdController.Instance!;

    [Fact]
    public void A_splash_lets_the_game_go_on_once_when_it_opens()
    {
        Controller.ShowSplashAd(() => heard.Add("close"));
        game.Step(3);
        // The splash calls back as it opens, with the card still up. Neither the click nor the end
        // of its time may call back again.
        Assert.Equal(["close"], heard);
        Assert.True(game.Ui.Shows(LocalAdCard.CloseName));

        game.Ui.Click(LocalAdCard.CloseName);
        game.Run(LocalAdNetwork.SplashSeconds + 1);
        Assert.Equal(["close"], heard);
        Assert.False(game.Ui.Shows(LocalAdCard.CloseName));
    }

    [Fact]
    public void A_watched_reward_arrives_then_closes_and_one_closed_early_only_closes()
    {
        ShowReward();
        game.Run(LocalAdNetwork.RewardSeconds + 1);
        // The reward comes when the time is up, but the close waits for the player's click.
        Assert.Equal(["reward True"], heard);
        game.Ui.Click(LocalAdCard.CloseName);
        game.Step(2);
        Assert.Equal(["reward True", "close"], heard);

        heard.Clear();
        ShowReward();
        game.Step(2);
        game.Ui.Click(LocalAdCard.CloseName);
        game.Step(2);
        Assert.Equal(["close"], heard);
    }

    [Fact]
    public void Without_ad_units_a_reward_closes_at_once_and_a_splash_when_its_load_time_is_up()
    {
        // An empty answer holds no unit ids, so there is nothing to load.
        GlobalCfg.Current.PersistentCfg.adInfoResp = new AdInfoResp();
        ShowReward();
        game.Step(2);
        Assert.Equal(["close"], heard);

        Controller.ShowSplashAd(() => heard.Add("splash"));
        game.Step(2);
        Assert.Equal(["close"], heard);
        // The limit is in milliseconds, so it is divided by 1000 for Run, and one more second
        // carries the clock past it.
        game.Run(new SecondOpenAd(new(), SecondAdController.Network).LoadTimeLimit / 1000f + 1);
        Assert.Equal(["close", "splash"], heard);
    }

    private void ShowReward() =>
        Controller.ShowRewardAd(valid => heard.Add("reward " + valid), () => heard.Add("error"), () => heard.Add("close"));
}
