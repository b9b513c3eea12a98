namespace Tarvo.Client.Tests.Panels;

/// <summary>An order that can't be carried out says why.</summary>
public sealed class OrderFeedbackTests
{
    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Campfire = "BiomesPrefab/Building/campfire";

    [Fact]
    public void An_order_says_when_it_waits_for_manual_control_and_what_a_site_still_needs()
    {
        using var game = TestGame.InNewWorld();
        var site = LaySite(game, Workbench);

        game.Ui.Click("Auto Work");
        game.Until(() => game.LocalColonist.ControlState == ControlState.AutoWork);
        game.Click(site);
        ClickOrder(game, "Build");
        game.Until(
            () => game.Ui.Shows($"{game.Colonist.Name} is on Auto Work: orders wait until Manual"), 1);
        game.Run(1.5f);

        game.Ui.Click("Manual");
        game.Until(() => game.LocalColonist.ControlState == ControlState.Manual);
        ClickOrder(game, "Build");
        game.Until(() => game.Ui.Shows("Workbench still needs Wood(6),Stone(2)"));
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
    }

    /// <summary>A builder that brings part of the bill names the rest, not "nothing is planned".</summary>
    [Fact]
    public void An_ordered_builder_who_brings_part_of_the_bill_names_what_is_still_lacking()
    {
        using var game = TestGame.InNewWorld();
        var site = LaySite(game, Campfire);
        game.Give("wood", 3);
        game.Give("stone", 1);

        game.Click(site);
        ClickOrder(game, "Build");
        game.Until(() => game.Ui.Shows("Campfire still needs Stone(2)"), 30);
        Assert.DoesNotContain(game.Ui.Texts, text => text.Contains("nothing is planned", StringComparison.Ordinal));
    }

    /// <summary>
    /// Automatic work passes a site by when nobody has its materials; the site says so once, and once again when
    /// what it lacks changes.
    /// </summary>
    [Fact]
    public void A_site_that_auto_work_cannot_pay_for_says_what_it_lacks()
    {
        using var game = TestGame.InNewWorld();
        var site = LaySite(game, Workbench);
        game.Give("wood", 10);

        game.Ui.Click("Auto Work");
        game.Until(() => game.Ui.Shows("Workbench still needs Stone(2)"), 30);
        game.Run(3);
        Assert.Single(RoomClient.Actor!.IterInfoMessage(), line => line == "Workbench still needs Stone(2)");

        game.Give(site, "stone", 1, index: 0);
        game.Until(() => game.Ui.Shows("Workbench still needs Stone(1)"), 30);
        game.Run(3);
        Assert.Single(RoomClient.Actor.IterInfoMessage(), line => line == "Workbench still needs Stone(1)");
    }

    /// <summary>Two idle builders that carry different parts of the bill don't name the site by turns.</summary>
    [Fact]
    public void A_site_that_auto_work_cannot_pay_for_is_named_once_whoever_looks_at_it()
    {
        using var game = TestGame.InNewWorld();
        LaySite(game, Workbench);
        var member = game.AddMember(game.UnitNearby(-2, 0));
        game.Give("wood", 10);
        game.Give(member, "stone", 1);

        game.Ui.Click("Auto Work");
        member.ControlState = ControlState.AutoWork;
        game.Run(5);

        var lines = RoomClient.Actor!.IterInfoMessage().Where(line => line.StartsWith("Workbench still needs", StringComparison.Ordinal));
        Assert.Single(lines);
    }

    /// <summary>Clicks an order among the buttons for the selection, not the menu of the same name.</summary>
    private static void ClickOrder(TestGame game, string caption) => game.Ui.Click(Stage.FindAll<InteractiveBtnListItem>()
        .Single(item => GlobalCfg.GetText(item.CmdInfo.DisplayText) == caption));

    /// <summary>Lays one site where the building pointer starts, and goes back to the play screen.</summary>
    private static PlaceItem LaySite(TestGame game, string template)
    {
        game.Ui.Click("Build");
        game.WaitForPanel<BuildingPanel>();
        game.Step(2);
        game.Ui.Click(GlobalCfg.GetText(TemplateMgr.Instance.placeItemTemplates.GetItem(template)!.GetName()));
        game.Ui.Click("Place");
        game.Ui.Click("Done");
        game.Tick(4);
        game.Ui.Click("Back");
        game.WaitForPanel<DesktopPlayPanel>();
        return Assert.Single(game.World._placeItemMgr.Values(), item => item.templateUuid == template);
    }
}
