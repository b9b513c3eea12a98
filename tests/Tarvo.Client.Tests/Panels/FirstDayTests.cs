using ZoClient.UI.SharedComp;

namespace Tarvo.Client.Tests.Panels;

/// <summary>
/// The Guide's "Your First Day", done as the page words it, with the buttons of the play screen against a real server.
/// The wild things that the page sends the player to are laid around the colonist; everything after is the player's.
/// </summary>
public sealed class FirstDayTests
{
    private const string Page = "guide_first_day_desc";
    private const string FoodPage = "guide_food_desc";

    private const string Grass = "BiomesPrefab/Normal/grass_clumb";
    private const string Branches = "BiomesPrefab/Normal/branches";
    private const string Pebbles = "BiomesPrefab/Normal/pebbles";
    private const string Bush = "BiomesPrefab/Normal/berry_bush";
    private const string Tree = "BiomesPrefab/Normal/round_tree";
    private const string Pond = "BiomesPrefab/Normal/pond";
    private const string Crate = "BiomesPrefab/Building/crate";
    private const string Campfire = "BiomesPrefab/Building/campfire";
    private const string Workbench = "BiomesPrefab/Building/workbench";
    private const string Sword = "base_sword_01";

    /// <summary>What a pond holds when it is full: its weight of four.</summary>
    private const float FullPond = 8;

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void The_first_day_plays_as_the_guide_words_it(string language)
    {
        using var game = TestGame.InNewWorld(language: language);
        var steps = new Steps(game);

        // Enough for what the page has made and built: fibre for three ropes, wood and stone for the tools, the three
        // buildings and the club.
        var grass = Lay(game, Grass, (-3, -2), (-3, 0), (-3, 2));
        var branches = Lay(game, Branches, (-5, -3), (-5, -1), (-5, 1), (-5, 3));
        var pebbles = Lay(game, Pebbles, (-7, -3), (-7, -1), (-7, 1), (-7, 3));
        var trees = Lay(game, Tree, (3, -4), (5, -4));
        var bush = Lay(game, Bush, (0, 4))[0];
        var pond = Lay(game, Pond, (4, 3))[0];

        // 1. Fallen branches, pebbles and tall grass: harvested, and what drops picked up.
        foreach (var (plant, product) in grass.Select(item => (item, "fiber"))
                     .Concat(branches.Select(item => (item, "wood"))).Concat(pebbles.Select(item => (item, "stone"))))
            steps.Gather(plant, steps.Named(plant), "harvest", product);
        steps.Shot("gathered");

        // 2. Make, under the portrait: rope, then a stone axe and a stone hammer.
        game.Ui.Click(steps.Word(Page, "制作"));
        game.WaitForPanel<SimpleCraftPanel>();
        foreach (var tool in new[] { "rope", "rope", "rope", "stone_axe", "stone_hammer" })
            steps.Make(tool);
        steps.Shot("tools");
        Assert.Equal((1f, 1f, 1f), (Has(game, "rope"), Has(game, "stone_axe"), Has(game, "stone_hammer")));
        steps.Close();

        // Now trees can be felled: gone, and their wood in the backpack.
        foreach (var tree in trees)
            steps.Gather(tree, null, "cut_down", "wood");

        // 3. A berry bush for food, and a pond: Operate draws water, Open takes it out.
        steps.Gather(bush, steps.Named(bush), "harvest", "berry");
        steps.Order(pond, steps.Named(pond), steps.Word(Page, "操作"));
        game.Until(() => Held(game, pond) >= FullPond, 120, "the pond is full");
        game.Until(() => game.Local(pond).GetMachine()!.Operators.Count == 0, 5, "the sheet shows the full pond left");
        var water = Has(game, "water");
        steps.Order(pond, null, steps.Word(Page, "打开"));
        game.WaitForPanel<PlaceItemPanel>();
        game.Step(2);
        var drawn = Stage.FindAll<ItemStackView>().First(cell =>
            cell.StackDesc.BackpackDesc.OwnerUuid == pond.uuid && cell.Stack?.ItemName == "water");

        // A click on the water sets the amount to take to all of it; its arrow takes that.
        game.Ui.Click(drawn.bgImg);
        game.Ui.Click(drawn.quickBtn);
        game.Until(() => game.LocalColonist.CountOf("water") > water, 10, "the water is in the backpack");
        steps.Shot("water");
        Assert.Equal((water + FullPond, 0f), (Has(game, "water"), Held(game, pond)));

        // A full pond ended the order; emptied, it is not worked again.
        game.Run(10);
        Assert.Equal((0f, 0, AnimState.idle), (Held(game, pond), game.Colonist.BehaviourTree!.TempCmds.Count, game.LocalColonist.State));
        steps.Close();

        // 4. Build: a crate under Stores, a campfire and a workbench, each site placed, then clicked and built.
        foreach (var (building, type) in new[] { (Crate, "building_stores"), (Campfire, null), (Workbench, null) })
            steps.Build(building, type);

        // 5. A wooden club, equipped from the backpack.
        game.Ui.Click(steps.Word(Page, "制作"));
        game.WaitForPanel<SimpleCraftPanel>();
        steps.Make(Sword);
        steps.Close();
        game.Ui.Click(GlobalCfg.GetText("背包"));
        game.WaitForPanel<EntityPanel>();
        game.Ui.Click(game.Cell(Sword).bgImg);
        game.Ui.Click(GlobalCfg.GetText("使用"));
        game.Until(() => game.Colonist.Backpack!.GetStackBySlot(nameof(EquipSlot.WEAPON))?.ItemName == Sword, 10, "the club is held");
        steps.Shot("club");
        steps.Close();

        // The next page's field: sown with the planting tool, a plot watered from the backpack.
        steps.SowAndWater();
        Assert.DoesNotContain(game.Errors, error => !TestGame.ArtIsMissing(error));
    }

    private static float Has(TestGame game, string item) => game.Colonist.CountOf(item);

    private static float Held(TestGame game, PlaceItem item) => game.World._placeItemMgr.GetItem(item.uuid)?.GetMachine()
        ?.GetOutputBackpack().GetItemCountMap().GetValueOrDefault("water") ?? 0;

    private static List<PlaceItem> Lay(TestGame game, string template, params (int X, int Z)[] places) =>
        [.. places.Select(place => game.Place(template, game.UnitNearby(place.X, place.Z), isWild: true))];

    /// <summary>The player's hands: each step clicks what the screen shows and waits for the world to change.</summary>
    private sealed class Steps(TestGame game)
    {
        private int _shots;

        /// <summary>The caption of a button or thing that the page names, which it must name.</summary>
        public string Word(string page, string key)
        {
            Assert.Contains($"@{{{key}}}", GlobalCfg.Current.i18n[GlobalCfg.Language][page], StringComparison.Ordinal);
            Assert.Contains(GlobalCfg.GetText(key), GlobalCfg.GetText(page), StringComparison.Ordinal);
            return GlobalCfg.GetText(key);
        }

        /// <summary>The thing's name as the page words it, which its card shows.</summary>
        public string Named(PlaceItem item) => Word(Page, item.GetName());

        /// <summary>Selects the thing, unless it is selected already, and clicks an order of its card.</summary>
        public void Order(PlaceItem item, string? title, string caption)
        {
            if (game.GetModel<DesktopPlayModel>().SelectedUuid() != item.uuid)
                game.Click(item);
            game.Step(3);
            if (title is not null)
                Assert.True(game.Ui.Shows(title), $"The card shows no {title}.");
            var orders = Stage.FindAll<InteractiveBtnListItem>();
            game.Ui.Click(orders.SingleOrDefault(order => GlobalCfg.GetText(order.CmdInfo.DisplayText) == caption)
                ?? throw new InvalidOperationException(
                    $"{item.templateUuid} offers no {caption}, only {string.Join(", ", orders.Select(order => GlobalCfg.GetText(order.CmdInfo.DisplayText)))}."));
            game.Tick();
        }

        /// <summary>Takes the thing down by its order and picks up every pile that it drops.</summary>
        public void Gather(PlaceItem item, string? title, string orderKey, string product)
        {
            var had = game.Colonist.CountOf(product);
            Order(item, title, GlobalCfg.GetText(orderKey));
            game.Until(() => game.World._placeItemMgr.GetItem(item.uuid) is null, 60, $"{item.templateUuid} is gone");
            game.Tick();
            foreach (var pile in game.World._placeItemMgr.Values().Where(item => item.templateUuid == PlaceItem.DropItemRoot).ToList())
            {
                Order(pile, null, GlobalCfg.GetText("pick_up"));
                game.Until(() => game.World._placeItemMgr.GetItem(pile.uuid) is null, 60, "the pile is picked up");
            }

            Assert.True(game.Colonist.CountOf(product) > had, $"{item.templateUuid} gave no {product}.");
        }

        /// <summary>Clicks the recipe's button in the open hand-craft panel, once the last thing made is shown.</summary>
        public void Make(string product)
        {
            var had = game.LocalColonist.CountOf(product);
            game.Ui.Click(Stage.FindAll<SimpleFormulaView>()
                .Single(row => row.formula?.ExpectedOutputTags[0].ItemName == product)._formulaView.craftBtn);
            game.Until(() => game.LocalColonist.CountOf(product) == had + 1, 60, $"{product} is made");
        }

        /// <summary>Places one site where the pointer starts, then selects the site and orders it built.</summary>
        public void Build(string building, string? type)
        {
            game.Ui.Click(Word(Page, "建造"));
            game.WaitForPanel<BuildingPanel>();
            game.Step(2);
            if (type is not null)
                game.Ui.Click(Word(Page, type));
            var name = Word(Page, TemplateMgr.Instance.placeItemTemplates.GetItem(building)!.GetName());
            game.Ui.Click(name);
            game.Ui.Click(GlobalCfg.GetText("开始放置"));
            game.Ui.Click(GlobalCfg.GetText("完成放置"));
            game.Tick(4);
            game.Ui.Click(GlobalCfg.GetText("返回"));
            game.WaitForPanel<DesktopPlayPanel>();
            var site = Assert.Single(game.World._placeItemMgr.Values(),
                item => item.templateUuid == building && item.MachineType == ZoMachineType.scaffolding);

            var wood = game.Colonist.CountOf("wood");
            Order(site, name, GlobalCfg.GetText("建造"));
            game.Until(() => game.World._placeItemMgr.Values().Any(item => item.templateUuid == building
                && item.Unit == site.Unit && item.MachineType != ZoMachineType.scaffolding), 120, $"{building} is built");
            Assert.True(game.Colonist.CountOf("wood") < wood, $"{building} was built of nothing.");
            Shot(building[(building.LastIndexOf('/') + 1)..]);
        }

        /// <summary>Escape shuts what is open, an item's page first, until the play screen is back.</summary>
        public void Close()
        {
            for (var presses = 0; presses < 3 && game.CurrentPanel != typeof(DesktopPlayPanel); presses++)
            {
                game.Ui.Press(Key.Escape);
                game.Step(2);
            }

            game.WaitForPanel<DesktopPlayPanel>();
        }

        /// <summary>
        /// Marks a hexagon of plots with the planting tool of the area orders, then has one plot watered from the
        /// backpack by its card.
        /// </summary>
        public void SowAndWater()
        {
            game.Ui.Click(GlobalCfg.GetText("plant"));
            game.WaitForPanel<MultiOperatePanel>();
            game.Run(1);
            var crop = game.GetModel<MultiOperatePanelModel>().SelectPlant;
            var middle = game.UnitNearby(3, 0);
            game.Ui.Drag(Over(middle), Over(middle + new Int2(1, 0)));
            game.Ui.Click(GlobalCfg.GetText("确定"));
            game.Tick(4);
            Close();
            var field = game.World._placeItemMgr.Values().Where(item => item.templateUuid == crop).ToList();
            Assert.NotEmpty(field);

            var water = game.Colonist.CountOf("water");
            var plot = field.MinBy(item => ZoTools.HexDistance(item.Unit, middle))!;
            Order(plot, null, GlobalCfg.GetText("浇水"));
            game.Until(() => game.World._placeItemMgr.GetItem(plot.uuid)?.GetMachine()?.GetInputBackpack()
                .GetItemCountMap().GetValueOrDefault("water") > 0, 60, "the plot is watered");
            Assert.Equal(water - 1, game.Colonist.CountOf("water"));
            Shot("field");
        }

        private Vector2 Over(Int2 unit) => game.ScreenPointOf(TestServer.CenterOf(unit));

        public void Shot(string name)
        {
            game.Run(0.5f);
            game.Ui.SaveScreenshot(Screenshots.PathOf($"first-day-{++_shots:00}-{name}-{Platform.Language}.png"));
        }
    }
}
