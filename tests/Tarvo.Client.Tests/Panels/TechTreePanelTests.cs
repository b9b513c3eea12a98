/*
 * Tests the tech tree panel around one node, weaving: paying for its research, the messages that
 * refuse or confirm it, and the help page that opens when it is picked. Research is a two-step
 * act, in which clicking the node picks it and the research button then orders it. The pick lasts
 * after an attempt, so a test can press the button again without picking anew; clicking the node a
 * second time would undo the pick's help page.
 */
namespace Tarvo.Client.Tests.Panels;

/// <summary>Researching a node of the tree with what the colonist carries.</summary>
public sealed class TechTreePanelTests : GoodsGameTests
{
    private const string Weaving = "tech_weaving";

    [Fact]
    public void A_picked_node_is_researched_and_only_the_own_team_hears_of_it()
    {
        game.Give("fiber", 12);
        game.Open<TechTreePanel>();
        game.Ui.Click(Node().btn);
        // Fiber alone does not cover the cost, since rope is needed too, so this attempt is
        // refused.
        game.Ui.Click("研究");
        game.Tick();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("资源不足")));
        Assert.False(game.User.IsNodeResearched(Weaving));

        // The event names the very node under test, leaving the foreign team as the reason that no
        // success message appears.
        game.SendEvent(new ToAnyResearchNode { Team = "another team", ColumnUuid = "age_camp", NodeUuid = Weaving });
        game.Step();
        Assert.False(game.Ui.Shows(GlobalCfg.GetText("研究成功")));

        game.Give("rope", 2);
        game.Ui.Click("研究");
        game.Until(() => game.User.IsNodeResearched(Weaving));
        game.Tick();
        Assert.True(game.Ui.Shows(GlobalCfg.GetText("研究成功")));
        Assert.True(Node().isResearched);
        Assert.Equal(0, game.Colonist.CountOf("rope"));
        game.Shot("research");
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void Research_pressed_with_nothing_picked_or_a_node_done_says_so_and_sends_nothing()
    {
        game.Give("fiber", 12);
        game.Give("rope", 2);
        game.Open<TechTreePanel>();
        Assert.False(game.Ui.Shows("需要"));
        game.Ui.Click("研究");
        game.Step();
        Assert.Equal(GlobalCfg.GetText("请选择研究项目"), TipText());

        game.Ui.Click(Node().btn);
        Assert.True(game.Ui.Shows("需要"));
        game.Ui.Click("研究");
        game.Until(() => game.User.IsNodeResearched(Weaving));
        game.Tick();
        // Fresh rope makes a second payment possible, so the 2 still carried at the end show that
        // nothing was charged again.
        game.Give("rope", 2);
        game.Ui.Click("研究");
        game.Tick(2);
        Assert.Equal(GlobalCfg.GetText("该项目已经研究完毕"), TipText());
        Assert.Equal(2, game.Colonist.CountOf("rope"));
    }

    [Fact]
    public void The_picked_node_opens_its_help_page_whose_links_lead_on_and_a_second_pick_closes_it()
    {
        game.Open<TechTreePanel>();
        game.Ui.Click(Node().btn);
        game.Run(1);
        var ui = UIManager.instance;
        Assert.True(ui.IsInfoPageShow);
        var node = Assert.IsType<ResearchNode>(ui.GetCurrentPage());

        var text = Stage.FindAll<InfoPageView>().Single().Owner.GetAllInChildren<Label>()
            .First(label => label.Text.Contains("<link=", StringComparison.Ordinal));
        // The node may link to pages that this label does not mention, so the id must be one that
        // its text really contains.
        var link = node.GetPageLinks().Keys.First(id => text.Text.Contains($"<link=\"{id}\">", StringComparison.Ordinal));
        game.Ui.ClickLink(text, link);
        game.Step(2);
        Assert.Equal(link, ui.GetCurrentPage()?.GetPageLabel());

        // The page now shows the link's target rather than the node's own, and clicking the
        // still-picked node must close it all the same.
        game.Ui.Click(Node().btn);
        game.Run(1);
        Assert.True(ui.IsInfoPageHide);
        game.Ui.Click(Node().btn);
        game.Run(1);
        Assert.True(ui.IsInfoPageShow);
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void Escape_puts_the_help_page_away_before_it_closes_the_tree()
    {
        game.Open<TechTreePanel>();
        game.Ui.Click(Node().btn);
        game.Run(1);
        var ui = UIManager.instance;
        Assert.True(ui.IsInfoPageShow);

        game.Ui.Press(Key.Escape);
        game.Run(1);
        Assert.True(ui.IsInfoPageHide);
        Assert.Equal(typeof(TechTreePanel), game.CurrentPanel);

        // With the help page already hidden, the same key now reaches the panel itself.
        game.Ui.Press(Key.Escape);
        game.WaitForPanel<DesktopPlayPanel>();
        Assert.Empty(game.PanelErrors());
    }

    /// <summary>
    /// Looks the node up afresh on each call and throws unless exactly one matches.
    /// </summary>
    private static NodeResearch Node() => Stage.FindAll<NodeResearch>().Single(node => node.nodeUuid == Weaving);

    /// <summary>
    /// Gives null when no tip is on the canvas, so a comparison fails with a readable difference
    /// instead of an exception.
    /// </summary>
    private static string? TipText() =>
        UIManager.instance.CurrentCanvas.Child(GameCanvas.TipRootName)?.GetInChildren<Label>()?.Text;
}
