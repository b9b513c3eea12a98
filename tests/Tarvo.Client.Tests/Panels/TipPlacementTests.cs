/*
 * Measures whether a hint or a tip on screen overlaps text that a player should still be able to
 * read. Each test opens real sheets in the test game, brings up the hint or tip, lets some time
 * run, and then compares its rectangle with the boxes from UiSystem.ReadableTextBoxes. The node
 * passed as "apart" is left out of those boxes, so that a tip is not blamed for its own words.
 * AssertHintHidesNoText does this for hover hints, and FromTop first turns every rectangle into
 * the coordinates of the text boxes.
 */
using SkiaSharp;
using ZoClient.UI.SharedComp;
using ZoServer.World;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Hints and tips find a place where they hide none of the text that a sheet shows.</summary>
public sealed class TipPlacementTests : GoodsGameTests
{
    [Fact]
    public void The_hints_of_a_trade_and_of_a_stack_s_worth_hide_no_heading_or_neighbour()
    {
        var trader = game.TraderNearby();
        // Seven kinds of goods fill neighbouring cells, so that a misplaced hint has text beside
        // it to cover.
        foreach (var item in new[] { "wood", "stone", "fiber", "berry", "herb", "plank", "rope" })
            game.Give(item, 3);
        var model = game.GetModel<TradePanelModel>();
        model.LeftBackpack = BackpackDesc.OfEntity(game.Colonist.uuid);
        model.RightBackpack = BackpackDesc.OfEntity(trader.uuid);
        game.Open<TradePanel>();
        var left = game.Find<TradePanel>().Owner.GetAllInChildren<TradeBackpackPanel>()[0];

        foreach (var cell in game.Cells(left.Node()).Where(cell => cell.Stack is not null))
        {
            AssertHintHidesNoText(cell.quickBtn.Node(), "Add to the deal", cell.Node());
            AssertHintHidesNoText(cell.itemPrice, "What the whole stack is worth", cell.Node());
        }
    }

    [Fact]
    public void A_tip_over_a_sheet_hides_none_of_its_headings()
    {
        game.Open<TechTreePanel>();
        game.Run(0.5f);

        // The tip is raised by its Chinese key but looked up below by the English text it is shown
        // as.
        UIManager.instance.ShowTip("研究成功");
        game.Run(0.6f);

        var tip = game.Ui.Find("Research complete");
        // The label's parent is measured rather than the label, because the whole plate covers
        // what lies beneath it.
        var plate = tip.ParentNode!;
        Assert.DoesNotContain(UiSystem.ReadableTextBoxes(apart: plate), text => text.IntersectsWith(FromTop(plate.ScreenRect)));
        game.Ui.SaveScreenshot(Screenshots.PathOf("tip-over-research.png"));
    }

    /// <summary>The pond's sheet: the hint of the water's arrow stays off the heading of the products above.</summary>
    [Fact]
    public void The_hint_of_a_quick_action_in_a_pond_s_sheet_hides_no_heading()
    {
        var pond = game.Place("BiomesPrefab/Normal/pond", game.UnitNearby(3, 0));
        game.Server.Give(pond, "water", 8);
        game.Select(pond);
        game.Open<PlaceItemPanel>();
        game.Run(0.5f);
        // Cells of every open backpack are searched, so the owner's uuid is needed to get the
        // pond's water and not another stack.
        var water = Stage.FindAll<ItemStackView>().First(cell =>
            cell.StackDesc.BackpackDesc.OwnerUuid == pond.uuid && cell.Stack?.ItemName == "water");
        // Without this heading on screen the check below could pass with nothing there to hide.
        Assert.True(game.Ui.Shows("Products"));

        AssertHintHidesNoText(water.quickBtn.Node(), "Quick action", water.Node());
        game.Ui.SaveScreenshot(Screenshots.PathOf("hint-pond-quick-action.png"));
    }

    /// <summary>The autosave's toast, over sheets whose titles stand at the top, hides none of their text.</summary>
    [Fact]
    public void The_autosave_toast_hides_no_title_of_a_sheet()
    {
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(3, 0));
        var pond = game.Place("BiomesPrefab/Normal/pond", game.UnitNearby(-3, 0));
        foreach (var (name, open) in new (string, Action)[]
        {
            ("storage", () =>
            {
                game.Select(crate);
                game.Open<StoragePanel>();
            }),
            ("pond", () =>
            {
                game.Select(pond);
                game.Open<PlaceItemPanel>();
            }),
        })
        {
            open();
            game.Run(0.5f);
            UIManager.instance.ShowTip("自动保存...");
            game.Run(0.6f);

            var plate = game.Ui.Find("Autosaving...").ParentNode!;
            var hidden = UiSystem.ReadableTextBoxes(apart: plate).Where(text => text.IntersectsWith(FromTop(plate.ScreenRect))).ToList();
            // The picture is taken before the assertion, so that a failing round leaves one too.
            game.Ui.SaveScreenshot(Screenshots.PathOf($"toast-autosave-{name}.png"));
            Assert.True(hidden.Count == 0, $"The toast at {FromTop(plate.ScreenRect)} hides text at {string.Join(", ", hidden)}");
            // The next round looks for a toast with the same words, so this sheet is dismissed and
            // three seconds pass first.
            game.Ui.Press(Key.Escape);
            game.Run(3);
        }
    }

    /// <summary>The hint may cover the rest of the cell it tells of, but no other text.</summary>
    private void AssertHintHidesNoText(Node subject, string hint, Node cell)
    {
        // The text is compared before the rectangle is read, so that the place measured is that of
        // the expected hint and not of one left from another subject.
        game.Ui.Hover(subject);
        game.Run(0.5f);
        Assert.Equal(hint, UiSystem.TooltipText);
        var tooltip = FromTop(UiSystem.TooltipRect!.Value);
        var hidden = UiSystem.ReadableTextBoxes(apart: cell).Where(text => text.IntersectsWith(tooltip)).ToList();
        if (hidden.Count > 0)
            game.Ui.SaveScreenshot(Screenshots.PathOf("hint-hides-text.png"));
        Assert.True(hidden.Count == 0, $"The hint \"{hint}\" at {tooltip} hides text at {string.Join(", ", hidden)}");
    }

    /// <summary>A rectangle of the screen, y up, in pixels from the top left as the drawn texts are.</summary>
    private static SKRect FromTop(UiRect rect) =>
        SKRect.Create(rect.Min.X, Screen.Height - rect.Max.Y, rect.Size.X, rect.Size.Y);
}
