/*
 * Advances the game's clock in small runs to check when a wait icon and a tip leave the screen.
 */
namespace Tarvo.Client.Tests.Ui;

/// <summary>Tips and wait icons over the panels.</summary>
public sealed class NoticeTests
{
    [Fact]
    public void A_wait_icon_goes_after_the_whole_seconds_of_its_time_and_a_new_tip_replaces_the_old()
    {
        using var game = TestGame.AtStartPanel();
        var icon = UIManager.instance.ShowWaitIcon(2.9f);
        // The 2.9 seconds count as 2: the icon still stands at 1.9, and is gone at 2.2, well
        // before 2.9.
        game.Run(1.9f);
        Assert.False(icon.IsDestroyed);
        game.Run(0.3f);
        Assert.True(icon.IsDestroyed);

        UIManager.instance.ShowTip("敬请期待");
        game.Run(0.3f);
        UIManager.instance.ShowTip("加载中");
        game.Step();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("加载中")));
        Assert.False(game.Ui.Shows(GlobalCfg.GetText("敬请期待")));
        game.Run(2.5f);
        Assert.False(game.Ui.Shows(GlobalCfg.GetText("加载中")));
    }
}
