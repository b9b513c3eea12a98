/*
 * Fills a world with a second member, a tree and some goods, then walks through the play screen
 * and five panels and checks that no text breaks the layout. Check lets the screen settle, saves a
 * picture and asserts; Visit wraps it between opening a panel by its button and leaving with
 * Escape. A visit has to end on the play screen, since the next one looks for its button there.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>The play screen and the panels it opens, filled, in both languages at the usual and the smallest window.</summary>
public sealed class PlayLayoutTests
{
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    [Theory]
    [MemberData(nameof(LayoutWindows.UsualAndSmallest), MemberType = typeof(LayoutWindows))]
    public void Every_play_panel_fits_its_texts(string language, int width, int height)
    {
        using var game = TestGame.InNewWorld(language: language);
        Screen.Resize(width, height);
        // Language and width go into the file names, so that the runs of the theory don't
        // overwrite each other's pictures.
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

        Visit<TeamPanel>(game, "队伍", $"team_{name}");
        Visit<EntityPanel>(game, "背包", $"backpack_{name}");
        Visit<SelectEntityPanel>(game, "跟随保护", $"picker_{name}");
        var workbench = TemplateMgr.Instance.placeItemTemplates.GetItem("BiomesPrefab/Building/workbench")!.GetName();
        Visit<BuildingPanel>(game, "建造", $"building_{name}", () => game.Ui.Click(GlobalCfg.GetText(workbench)));
        Visit<MultiOperatePanel>(game, "plant", $"plant_{name}");
        Assert.Equal(typeof(DesktopPlayPanel), game.CurrentPanel);
    }

    /// <summary>Opens a panel by its button on the play screen, checks it, and leaves it with Escape.</summary>
    private static void Visit<T>(TestGame game, string captionKey, string screenshot, Action? fill = null)
        where T : BasePanel
    {
        // The caption is looked up by its key, so the same visit finds the button in either
        // language.
        game.Ui.Click(GlobalCfg.GetText(captionKey));
        game.WaitForPanel<T>();
        fill?.Invoke();
        Check(game, screenshot);
        game.Ui.Press(Key.Escape);
        game.Run(0.5f);
    }

    private static void Check(TestGame game, string screenshot)
    {
        game.Run(0.5f);
        game.Ui.SaveScreenshot(Screenshots.PathOf($"{screenshot}.png"));
        Assert.Empty(game.Ui.LayoutFaults());
    }
}
