/*
 * Walks the client through a fixed list of screens and hands each one to a callback. Run plays two
 * games in turn, and Visit opens each stop, lets the game run and calls look. A stop is a name
 * with an action that does nothing until Visit invokes it. The stops of a game share its state, so
 * their order matters: some carry on from the panel left open by the stop before, others call Back
 * first. A stop that fails with an InvalidOperationException or a timeout is noted, and the tour
 * goes on.
 */
using ZoClient.Interaction;
using ZoClient.UI.Panels.UI_GlobalSettingPanel;
using ZoClient.UI.Panels.UI_PrivacyPanel;
using ZoClient.UI.Play;
using ZoClient.UI.SharedComp;

namespace Tarvo.ClientKit;

/// <summary>
/// Opens every panel and sheet of the game, in the window of the design's size, as a player reaches it where a
/// player can: the screens around the start first, then a new world with a second colonist, a tree, a workbench, a
/// chest, a trader and goods in the backpack.
/// </summary>
public static class ScreenTour
{
    public const int Width = 1280, Height = 720;

    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Crate = "BiomesPrefab/Building/crate";
    private const string Tree = "BiomesPrefab/Normal/round_tree";

    /// <summary>More messages than the play screen's log has room for.</summary>
    private static readonly string[] LogLines = [.. Enumerable.Repeat(new[] { "已保存", "背包", "资源不足" }, 4).SelectMany(lines => lines)];

    /// <summary>Runs the tour in one language and calls <paramref name="look"/> on each screen, by its name.</summary>
    /// <returns>The screens that could not be reached, with why.</returns>
    public static List<string> Run(string language, Action<TestGame, string> look)
    {
        List<string> missed = [];
        using (var game = TestGame.AtStartPanel(language))
            Visit(game, StartStops(game), look, missed);
        // The first game is disposed by now. Both use the same static Stage, UIManager and
        // ClientMgr, so they must not overlap.
        using (var game = TestGame.InNewWorld(language: language))
            Visit(game, PlayStops(game), look, missed);
        return missed;
    }

    private static void Visit(
        TestGame game, IEnumerable<(string Name, Action Open)> stops, Action<TestGame, string> look, List<string> missed)
    {
        Screen.Resize(Width, Height);
        // The iterators are lazy: what PlayStops does before its first yield runs here, outside
        // the try, so an error there ends the tour instead of being listed.
        foreach (var (name, open) in stops)
        {
            try
            {
                open();
                // 0.6 s is 18 frames, in which the opened screen can settle before it is looked
                // at.
                game.Run(0.6f);
                look(game, name);
            }
            catch (Exception error) when (error is InvalidOperationException or TimeoutException)
            {
                missed.Add($"{name}: {error.Message}");
            }
        }
    }

    private static IEnumerable<(string, Action)> StartStops(TestGame game)
    {
        yield return Stop("start", () => { });
        yield return Stop("quick game", () => game.Ui.Click("快速开始"));
        yield return Stop("world list", () =>
        {
            // Leaves what the quick game stop opened, with 15 frames to close before the next
            // click.
            game.Ui.Press(Key.Escape);
            game.Run(0.5f);
            game.Ui.Click("世界列表");
            game.WaitForPanel<RoomListPanel>();
        });
        yield return Stop("new world", () =>
        {
            game.Ui.Click("新建世界");
            game.WaitForPanel<NewGamePanel>();
        });
        yield return Stop("new shared world", () => game.Ui.Click("多人"));
        yield return Stop("settings", () => game.Open<GlobalSettingPanel>());
        yield return Stop("copyright", () => game.Open<CopyrightPanel>());
        yield return Stop("privacy", () => game.Open<PrivacyPanel>());
        yield return Stop("loading", () => game.Open<LoadedPanel>());
        yield return Stop("refused", () =>
        {
            // No connection is tried: the refusal is written by hand, before the scene loads, so
            // that it is in place when the new start panel comes up.
            ClientMgr.Instance.ServerException = string.Format(
                GlobalCfg.GetText("无法连接到 {0}:{1}，请检查地址和端口，以及房主是否在游戏中。"), "192.168.100.200", 65535);
            UIManager.instance.ClearPanels();
            Stage.LoadScene(ClientScenes.Start);
            game.WaitForPanel<StartPanel>();
        });
    }

    private static IEnumerable<(string, Action)> PlayStops(TestGame game)
    {
        var bench = game.Place(Workbench, game.UnitNearby(3, 1));
        var chest = game.Place(Crate, game.UnitNearby(-3, 1));
        var tree = game.Place(Tree, game.UnitNearby(0, -4), isWild: true);
        game.AddMember(game.UnitNearby(1, 1), "Bo");
        foreach (var (item, count) in new[] { ("wood", 9f), ("berry", 2.5f), ("stone", 4f), ("mid_head_01", 1f) })
            game.Give(item, count);
        game.Give(chest, "stone", 12);
        var trader = game.Spawn("trader", game.UnitNearby(2, -2), setUp: entity => entity.Name = "Orla");
        game.Give(trader, "herb", 4);
        // Spawned from the same template as Bo but not hired, so she stays out of the team. Her
        // chat template is what the talk and looks stops rely on.
        var stylist = game.Spawn("player", game.UnitNearby(-2, -2), setUp: villager =>
        {
            villager.Name = "Mira";
            villager.ChatTemplates = ["StylistChat"];
        });
        game.GiveMoney(100);
        game.Tick();

        yield return Stop("play", () =>
        {
            // Twelve lines: three texts, four times over. Actor is set by now, as InNewWorld waits
            // for it before it returns.
            foreach (var line in LogLines)
                RoomClient.Actor!.AddInfoMessage(GlobalCfg.GetText(line));
            game.Click(game.Colonist);
        });
        yield return Stop("tree", () =>
        {
            game.Click(game.Colonist);
            game.Click(tree);
        });
        yield return Stop("team", () => Menu<TeamPanel>(game, "队伍"));
        yield return Stop("backpack", () => Menu<EntityPanel>(game, "背包"));
        // Needs the backpack left open by the stop before. Without a cell of wood, First throws
        // and the stop is listed as missed.
        yield return Stop("item page", () => game.Ui.Click(
            Stage.FindAll<ItemStackView>().First(cell => cell.Stack?.ItemName == "wood")));
        yield return Stop("guarding", () => Menu<SelectEntityPanel>(game, "跟随保护"));
        yield return Stop("hand-craft", () => Menu<SimpleCraftPanel>(game, "制作"));
        yield return Stop("research", () => Menu<TechTreePanel>(game, "研究"));
        yield return Stop("map", () => Menu<MapPanel>(game, "地图"));
        yield return Stop("build", () => Menu<BuildingPanel>(game, "建造", () =>
            game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(Workbench)!.GetName()))));
        yield return Stop("area orders", () => Menu<MultiOperatePanel>(game, "plant"));
        yield return Stop("guide", () =>
        {
            Back(game);
            game.Ui.Click("指南");
            game.Run(1);
        });
        yield return Stop("menu", () =>
        {
            // Back works through panels alone, so the info page is hidden by its own call before
            // Menu clicks on the play screen.
            UIManager.instance.HideInfoPage();
            game.Run(1);
            Menu<PlaySettingPanel>(game, "菜单");
        });
        yield return Stop("chest", () =>
        {
            Back(game);
            // Open is not told which chest is meant; only the selection names it here, so it has
            // to come first. The workbench stop works the same way.
            Select(game, chest);
            game.Open<StoragePanel>();
        });
        yield return Stop("workbench", () =>
        {
            Back(game);
            Select(game, bench);
            game.Open<PlaceItemPanel>();
        });
        yield return Stop("editor", () =>
        {
            Back(game);
            game.Open<EditorToolPanel>();
        });
        yield return Stop("revival", () =>
        {
            Back(game);
            game.Open<ReanimatePanel>();
        });
        yield return Stop("trade", () =>
        {
            Back(game);
            // The panel is opened without props, so both sides go into its model beforehand: the
            // colonist left, the trader right.
            var trade = game.GetModel<TradePanelModel>();
            (trade.LeftBackpack, trade.RightBackpack) =
                (BackpackDesc.OfEntity(game.Colonist.uuid), BackpackDesc.OfEntity(trader.uuid));
            game.Open<TradePanel>();
        });
        yield return Stop("talk", () =>
        {
            Back(game);
            game.GetModel<ChatPanelModel>().ChatTarget = stylist.uuid;
            game.Open<ChatPanel>();
        });
        yield return Stop("looks", () =>
        {
            // Carries on in the chat with Mira that the talk stop opened, and picks the choice
            // numbered 1.
            game.Ui.Click(game.Ui.Texts.First(text => text.StartsWith("1. ", StringComparison.Ordinal)));
            game.Tick(4);
            game.WaitForPanel<FacePanel>();
        });
        yield return Stop("ending", () =>
        {
            Back(game);
            // Placed only now, so the stops before this one show no rocket. The model takes the
            // client's scene object, not the server's record, and Shown throws if there is none.
            game.GetModel<EndAnimPanelModel>().rocketTsf =
                game.Shown(game.Place(PlaceItem.Rocket, game.UnitNearby(5, 3)).uuid);
            game.Open<EndAnimPanel>();
        });
        yield return Stop("death", () =>
        {
            Back(game);
            var team = game.Colonist.TeamName;
            // Comes last, as it kills the whole team, Bo included. ToList fixes the set before the
            // first Kill, whose ticks may change the collection being read.
            foreach (var member in game.World._entityMgr.Values().Where(entity => entity.TeamName == team).ToList())
                game.Kill(member);
            game.WaitForPanel<DeadPanel>();
        });
    }

    private static (string, Action) Stop(string name, Action open) => (name, open);

    /// <summary>What a click on a place item of the play screen does.</summary>
    private static void Select(TestGame game, PlaceItem item)
    {
        var data = new MapItemData { itemType = MapItemType.Place, dataUuid = item.uuid, template = item.templateUuid };
        // Sent as a command instead of a mouse click, so it does not matter whether the item is in
        // view or behind a panel.
        game.SendCommand(new AddSelectTargetCmd(
            new SelectionDesc { ItemType = SelectedItemType.PLACE_ITEM, Unit = item.Unit, ItemDataRef = data }));
        game.Step();
    }

    /// <summary>Goes back to the play screen from a panel opened over it.</summary>
    private static void Back(TestGame game)
    {
        // Panels can lie several deep, so this repeats, with 15 frames for each to close. It also
        // stops when no panel is left.
        while (game.CurrentPanel != typeof(DesktopPlayPanel) && UIManager.instance.GetCurrentPanel<BasePanel>() is not null)
        {
            UIManager.instance.Back();
            game.Run(0.5f);
        }
    }

    /// <summary>Opens a panel by its button on the play screen.</summary>
    private static void Menu<T>(TestGame game, string captionKey, Action? fill = null) where T : BasePanel
    {
        Back(game);
        game.Ui.Click(GlobalCfg.GetText(captionKey));
        // Gives up after 60 s of game time, which is 1800 frames, with a TimeoutException that
        // Visit lists.
        game.WaitForPanel<T>();
        fill?.Invoke();
    }
}
