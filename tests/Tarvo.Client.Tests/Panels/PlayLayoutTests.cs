namespace Tarvo.Client.Tests.Panels;

/// <summary>The play screen and the panels it opens, filled, in both languages at the usual and the smallest window.</summary>
public sealed class PlayLayoutTests
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    [Theory]
    [InlineData(GlobalCfg.English, 1280, 720)]
    [InlineData(GlobalCfg.Chinese, 1280, 720)]
    [InlineData(GlobalCfg.English, 1024, 600)]
    [InlineData(GlobalCfg.Chinese, 1024, 600)]
    public void Every_play_panel_fits_its_texts(string language, int width, int height)
    {
        using var game = TestGame.InNewWorld(language: language);
        Screen.Resize(width, height);
        var name = $"{language}_{width}";
        game.AddMember(game.UnitNearby(1, 1), "Bo");
        var tree = game.Place(Tree, game.UnitNearby(0, -4), isWild: true);
        game.Give("berry", 3);
        game.Give("wood", 9);
        game.Give("mid_head_01");
        game.Tick();

        game.Click(tree);
        Check(game, $"play-tree_{name}");
        game.Click(tree);
        game.Click(game.Colonist);
        Check(game, $"play-colonist_{name}");

        game.Ui.Click(GlobalCfg.GetText("队伍"));
        game.WaitForPanel<TeamPanel>();
        Check(game, $"team_{name}");
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Ui.Click(GlobalCfg.GetText("背包"));
        game.WaitForPanel<EntityPanel>();
        Check(game, $"backpack_{name}");
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Ui.Click(GlobalCfg.GetText("跟随保护"));
        game.WaitForPanel<SelectEntityPanel>();
        Check(game, $"picker_{name}");
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Ui.Click(GlobalCfg.GetText("建造"));
        game.WaitForPanel<BuildingPanel>();
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(
            "BiomesPrefab/Building/workbench")!.GetName()));
        Check(game, $"building_{name}");
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);

        game.Ui.Click(GlobalCfg.GetText("plant"));
        game.WaitForPanel<MultiOperatePanel>();
        Check(game, $"plant_{name}");
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
    }

    private static void Check(TestGame game, string screenshot)
    {
        game.Run(0.5f);
        game.Ui.SaveScreenshot($"/tmp/r12a-{screenshot}.png");
        Assert.Empty(game.Ui.LayoutFaults());
    }
}
