/*
 * Picks a language in the settings panel, closes the game with the panel's button and starts it
 * again to see that the choice lasted.
 */
using ZoClient.UI.Panels.UI_GlobalSettingPanel;

namespace Tarvo.Client.Tests.Ui;

public sealed class SettingsPanelTests
{
    [Fact]
    public void The_chosen_language_is_kept_for_the_next_start_and_the_game_closes()
    {
        using var game = TestGame.AtStartPanel();
        game.Ui.Click("设置");
        // A click is not taken while the panel fades in, so the test waits until it is ready.
        game.WaitForPanel<GlobalSettingPanel>();
        Assert.True(IsMarked(game, "English"));

        game.Ui.Click("简体中文");
        Assert.True(IsMarked(game, "简体中文"));
        Assert.False(IsMarked(game, "English"));
        game.Ui.Click("保存并关闭游戏");

        Assert.True(Platform.IsQuitting);
        game.Relaunch();
        Assert.Equal(GlobalCfg.Chinese, GlobalCfg.Language);
    }

    private static bool IsMarked(TestGame game, string language) =>
        game.Ui.Find(language).Owner.GetInParents<LanguageListItem>()!.Node().IsSelected;
}
