/*
 * Tests the storage panel from both ends: clicks go through the client's panel, while results are
 * read mostly from the server's world, so a change counts only once it has arrived there. A
 * storage's filter is the ExpectedInputTags of its machine's first formula, where AllItemTag holds
 * the default and an item's own tag overrides it. Filter edits reach the server when the save
 * button is clicked and the game ticks, so the tests do both before reading the saved tags. The
 * crate has to be selected before the panel is opened.
 */
using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>Filling a storage from the backpack and editing what it keeps.</summary>
public sealed class StoragePanelTests : GoodsGameTests
{
    private const string Helmet = "mid_head_01";

    [Fact]
    public void Typed_counts_fill_the_storage_and_set_a_limit_that_is_saved()
    {
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(1, 0));
        game.Give("wood", 9);
        game.Select(crate);
        game.Open<StoragePanel>();

        // The typed count decides how much one quick click moves: 5 of the 9 wood go in and 4 stay
        // in the backpack.
        game.Ui.Fill(game.Find<StorageBackpackList>().countAdjuster.CountInput, "5");
        game.Ui.Click(game.Cell("wood", game.Find<StorageBackpackList>().Node()).quickBtn);
        game.Until(() => Stored("wood") == 5);
        Assert.Equal(4, game.Colonist.CountOf("wood"));

        var filter = game.Find<StorageConfigPanel>();
        // The filter lists wood only after the stored stack has shown up in the panel, so clicking
        // its cell earlier could find nothing.
        game.Until(() => game.Cells(filter.itemFilterRoot).Any(cell => cell.Stack?.ItemName == "wood"));
        // This shuts the default, which is saved as 0. Clicking the wood cell's background next
        // picks wood as the item that the typed 20 applies to, leaving the default at 0.
        game.Ui.Click(filter.allFilterView.quickBtn);
        game.Ui.Click(game.Cell("wood", filter.itemFilterRoot).bgImg);
        game.Ui.Fill(filter.countAdjuster.CountInput, "20");
        game.Shot("storage");
        game.Ui.Click("保存");
        game.Tick();

        var saved = game.Server.World._placeItemMgr.GetItem(crate.uuid)!.GetMachine()!.Formulas[0].ExpectedInputTags!;
        Assert.Equal(0, saved[ZoBackpack.AllItemTag]);
        Assert.Equal(20, saved["wood"]);
        Assert.Empty(game.PanelErrors());
    }

    [Fact]
    public void A_colonist_out_of_reach_stores_nothing()
    {
        // Four units away is beyond the colonist's reach, whereas the one unit used by the other
        // tests is within it. The refusal must leave all 9 wood in the backpack.
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(4, 0));
        game.Give("wood", 9);
        game.Select(crate);
        game.Open<StoragePanel>();

        game.Ui.Click(game.Cell("wood", game.Find<StorageBackpackList>().Node()).quickBtn);
        game.Tick();

        Assert.True(game.Ui.Shows(GlobalCfg.GetText("太远了")));
        Assert.Equal(9, game.Colonist.CountOf("wood"));
    }

    [Fact]
    public void An_item_stored_twice_shows_once_and_the_default_opens_and_shuts_everything_that_is_saved()
    {
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(1, 0));
        var content = BackpackDesc.OutputOf(crate.uuid);
        // Helmets do not pile up: two are two stacks.
        for (var i = 0; i < 2; i++)
            game.Server.Actor.ProcessAddStack(new ItemStack(Helmet, 1), content, out _);
        game.Tick();
        // Confirms that the client really holds two separate stacks; otherwise the single filter
        // cell below would prove nothing about merging duplicates.
        Assert.Equal(2, game.Local(crate).GetMachine()!.GetOutputBackpack().IterStacks().Count(stack => stack.ItemName == Helmet));
        game.Select(crate);
        game.Open<StoragePanel>();

        var filter = game.Find<StorageConfigPanel>();
        Assert.Single(game.Cells(filter.itemFilterRoot), cell => cell.Stack?.ItemName == Helmet);
        // Shuts the helmet alone, then flips the default shut and open again. The helmet's own
        // setting must not outlive the flips, so the default is the one entry left to save.
        game.Ui.Click(game.Cell(Helmet, filter.itemFilterRoot).quickBtn);
        game.Ui.Click(filter.allFilterView.quickBtn);
        game.Ui.Click(filter.allFilterView.quickBtn);
        game.Ui.Click("保存");
        game.Tick();

        var saved = game.Server.World._placeItemMgr.GetItem(crate.uuid)!.GetMachine()!.Formulas[0].ExpectedInputTags!;
        Assert.Equal(ZoBackpack.AllItemTag, Assert.Single(saved).Key);
        // An open default is saved as this number and a shut one as 0. It is a power of two, which
        // a float holds exactly, so plain equality is enough.
        Assert.Equal(1_073_741_824f, saved[ZoBackpack.AllItemTag]);
    }

    /// <summary>An item's toggle shuts or opens that item alone, whichever way the default stands, and says which.</summary>
    [Fact]
    public void An_items_toggle_shuts_and_opens_that_item_alone_and_shows_which()
    {
        var crate = game.Place("BiomesPrefab/Building/crate", game.UnitNearby(1, 0));
        game.Give(crate, "wood", 3);
        game.Give(crate, "stone", 3);
        game.Select(crate);
        game.Open<StoragePanel>();
        var filter = game.Find<StorageConfigPanel>();
        game.Until(() => game.Cells(filter.itemFilterRoot).Any(cell => cell.Stack?.ItemName == "stone"));
        Assert.True(IsShownOpen(game.Cell("wood", filter.itemFilterRoot)));

        // Shut with the default open: wood alone is refused.
        game.Ui.Click(game.Cell("wood", filter.itemFilterRoot).quickBtn);
        Assert.False(IsShownOpen(game.Cell("wood", filter.itemFilterRoot)));
        Assert.True(IsShownOpen(game.Cell("stone", filter.itemFilterRoot)));
        Assert.True(IsShownOpen(filter.allFilterView));
        // No berry was put in the crate, so berry shows how an item without a setting of its own
        // follows the default.
        Assert.Equal((false, true, true), LetIn("wood", "stone", "berry"));

        game.Ui.Click(game.Cell("wood", filter.itemFilterRoot).quickBtn);
        Assert.True(IsShownOpen(game.Cell("wood", filter.itemFilterRoot)));
        Assert.Equal((true, true, true), LetIn("wood", "stone", "berry"));

        // With the default shut, an item's toggle opens that item alone.
        game.Ui.Click(filter.allFilterView.quickBtn);
        Assert.False(IsShownOpen(filter.allFilterView));
        Assert.False(IsShownOpen(game.Cell("stone", filter.itemFilterRoot)));
        game.Ui.Click(game.Cell("stone", filter.itemFilterRoot).quickBtn);
        Assert.True(IsShownOpen(game.Cell("stone", filter.itemFilterRoot)));
        // Wood was shut and reopened before the default was flipped, yet it now follows the shut
        // default: reopening it left no lasting exception.
        Assert.False(IsShownOpen(game.Cell("wood", filter.itemFilterRoot)));
        Assert.Equal((false, true, false), LetIn("wood", "stone", "berry"));
        Assert.Empty(game.PanelErrors());

        // What the server lets into the storage once the filter is saved.
        (bool, bool, bool) LetIn(string a, string b, string c)
        {
            // Each call saves the panel's current state before reading it, so calling this changes
            // the server's filter as well as checking it.
            game.Ui.Click("保存");
            game.Tick();
            var saved = game.Server.World._placeItemMgr.GetItem(crate.uuid)!.GetMachine()!.Formulas[0].ExpectedInputTags!;
            return (Lets(a), Lets(b), Lets(c));
            // Asks the server-side rule itself, which combines an item's own tag with the default;
            // any count above 0 means the item is let in.
            bool Lets(string item) => ZoMachine.GetAllowStorageCount(item, saved) > 0;
        }
    }

    private static bool IsShownOpen(ItemStackView cell) => cell.quickBtnImg.Picture == QuickIcons.Check;

    /// <summary>
    /// Takes the first crate in the server's world, so it suits only a test that places one. An
    /// item that is absent counts as 0, which lets a wait begin before anything has been stored.
    /// </summary>
    private float Stored(string itemName) =>
        game.Server.World._placeItemMgr.GetItem(game.Server.World._placeItemMgr.Values().First(
                item => item.templateUuid == "BiomesPrefab/Building/crate").uuid)!
            .GetMachine()!.GetOutputBackpack().GetItemCountMap().GetValueOrDefault(itemName);
}
