/*
 * Checks how the definition tables turn into templates: place items with their machines and
 * formulas, item prices, gear ratings, research columns and the craft index. A test describes its
 * rows with the Tables builder and loads them through a sandbox, which also collects the logged
 * errors. Some faults are only logged and leave the rest usable, while broken cells and clashing
 * names end the load with an InvalidDataException. The template manager is a shared instance, so
 * its state has to be cleared before a test can see it uninitialised.
 */
namespace Tarvo.Game.Tests.Data.Definitions;

public sealed class LoaderTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_row_and_the_recipes_made_there_become_a_template_with_its_machines()
    {
        var templates = new Tables()
            .Item("log", price: 10)
            .Item("table", recipe: "log,4", madeAt: "Yard/bench,normal")
            .Item("peg", recipe: "log,1", madeAt: "Yard/bench,normal")
            .Item("scrap", price: 1, recipe: "log,1", madeAt: "Yard/bench,collectable")
            .Place("Yard/bench", "Recipe=log,5,peg,1", "DefaultMachine=normal", "CarryWeight=normal,30,storage,9",
                "OpName=normal,forge", "InteractiveAnim=normal,build@2@saw", "MachineOutputFactor=normal,3",
                "PowerSetting=normal,1@0@x", "IsDefaultActive=normal,1,collectable,2", "PublicPropJson={}")
            .Load(_sandbox);

        var bench = templates.placeItemTemplates.GetItem("Yard/bench")!;
        var crafting = bench.GetMachine()!;
        // The output factor 3 multiplies the products, not the ingredients. Peg comes first
        // although its row is later, and the indexes follow this final order.
        Assert.Equal(["log=>peg(3)", "log(4)=>table(3)"], crafting.Formulas.Select(formula => formula.GetSummary()));
        Assert.Equal([0, 1], crafting.Formulas.Select(formula => formula.FormulaIndex));
        Assert.Equal(30, crafting.GetOutputBackpack().CarryWeight);
        Assert.Equal(
            ("build", 2, "saw"), (crafting.InteractiveAnim, crafting.InteractiveRadius, crafting.InteractiveWeapon));
        // PowerSetting 1@0@x reads as input on and output off, and with x as the third part the
        // radius is 10.
        Assert.Equal((true, false, 10f), (crafting.InputPower, crafting.OutputPower, crafting.OutputRadius));
        // The build recipe also yields the return on taking the bench down: 5 logs give back 2,
        // and 1 peg gives 1. Scrap, which names the collectable machine, adds no formula there.
        Assert.Equal("log(5),peg", Assert.Single(bench.MachineData!["scaffolding"].Formulas).GetSummary());
        Assert.Equal("=>log(2),peg", Assert.Single(bench.MachineData["collectable"].Formulas).GetSummary());
        Assert.Equal(GrowthSkill.Construct, bench.MachineData["collectable"].GetSkillType());
        Assert.Equal((true, false), (bench.IsDefaultActive("normal"), bench.IsDefaultActive("collectable")));
        Assert.Equal("forge", bench.GetOperateName());
        Assert.Equal(
            "DiDurorazo://BuildingPreview/bench",
            templates.PlaceItemPublicTemplates.GetItem("Yard/bench")!.PreviewImgStr);
        Assert.Empty(_sandbox.Errors);
    }

    [Fact]
    public void What_has_no_recipe_cannot_be_built_whatever_its_json_says()
    {
        var rock = new Tables()
            .Place("rock", """PlaceItemJson={"MachineData": {"scaffolding": {}}}""")
            .Load(_sandbox).placeItemTemplates.GetItem("rock")!;

        // Without a Recipe cell the scaffolding from the JSON is dropped. The collectable machine
        // then trains Collectable, where a buildable place trains Construct.
        var (type, machine) = Assert.Single(rock.MachineData!);
        Assert.Equal(("collectable", GrowthSkill.Collectable), (type, machine.GetSkillType()));
    }

    [Fact]
    public void A_machine_without_a_formula_list_does_not_end_the_table()
    {
        var templates = new Tables()
            .Place("hut", """PlaceItemJson={"MachineData": {"home": {"Formulas": null}}}""")
            .Place("rock")
            .Load(_sandbox);

        Assert.True(templates.placeItemTemplates.HasItem("rock"));
    }

    [Fact]
    public void Of_two_rows_with_one_name_the_later_item_and_the_earlier_place_item_count()
    {
        var templates = new Tables()
            .Item("log", price: 1, tags: "fuel").Item("peg", price: 2).Item("log", price: 3, tags: "timber,2")
            .Place("rock", "BuildingType=first").Place("rock", "BuildingType=second", "OpName=collectable,mining")
            .Load(_sandbox);

        // The later log row replaces the values but keeps the first row's position in the order.
        Assert.Equal([("log", 3), ("peg", 2)], templates.ZoItems.Select(item => (item.Key, item.Value.BasePrice)));
        // The tags of the replaced row stay indexed, so log is found under both fuel and timber. A
        // tag without a number counts as 1.
        Assert.Equal((1, 2), (templates.TagMapItemName["fuel"]["log"], templates.TagMapItemName["timber"]["log"]));
        // The second rock row loses its BuildingType to the first, but its OpName is still
        // recorded.
        Assert.Equal("first", templates.placeItemTemplates.GetItem("rock")!.BuildingType);
        Assert.Equal("mining", templates.OperateNameRecords[("rock", "collectable")]);
    }

    [Theory]
    [InlineData("PlaceItemJson=", "bad's PlaceItemJson is null")]
    [InlineData("PlaceItemJson={oops", "invalid")]
    [InlineData("PowerSetting=collectable,1@0", "PowerSetting Must Be xx@xx@xx")]
    [InlineData("CollectBaseCost=1201", "Formula Cost Must Less Than 1200")]
    [InlineData("CollectBaseCost=soon", "CollectBaseCost")]
    [InlineData("InteractiveAnim=collectable,dig@near@spade", "Wrong Recipe Format")]
    public void A_bad_cell_stops_the_load_and_says_where_it_is(string cell, string complaint)
    {
        var error =
            Assert.Throws<InvalidDataException>(() => new Tables().Place("good").Place("bad", cell).Load(_sandbox));

        // The header is row 1 and "good" is row 2, so the bad cell sits in row 3.
        Assert.Contains("tb_placeitem.csv, row 3", error.Message);
        Assert.Contains(complaint, error.Message);
        // A failed load must not leave the manager marked as ready.
        Assert.False(TemplateMgr.Instance.IsInited);
    }

    [Fact]
    public void Other_broken_definitions_stop_the_load_too()
    {
        (Tables Tables, string Complaint)[] cases =
        [
            (new Tables().File("tb_guide.csv", "GuideId,DataId\nstart,0"), "tb_guide.csv, row 1"),
            (new Tables().Row("tb_guide.csv", "start", "", 0).Row("tb_guide.csv", "start", "", 1),
                "tb_guide.csv, row 3"),
            (new Tables().Research("n", "c", """{"hut": {"normal": null}}"""), "tb_research_node.csv, row 2"),
            (new Tables().Item("log").Research("log", "c", "{}"), "PageLabel log Is Repeated"),
        ];

        foreach (var (tables, complaint) in cases)
            Assert.Contains(complaint, Assert.Throws<InvalidDataException>(() => tables.Load(_sandbox)).Message);
    }

    [Fact]
    public void Loading_needs_the_settings_and_happens_once()
    {
        // Clearing removes settings left by earlier tests; with them in place, Init would have no
        // reason to throw.
        GameContent.Clear();
        Assert.Throws<InvalidOperationException>(TemplateMgr.Instance.Init);

        var templates = new Tables().Item("log").Load(_sandbox);
        // A second Init returns without an error and leaves the loaded items as they are.
        templates.Init();

        Assert.Equal(["log"], templates.ZoItems.Keys);
    }

    [Fact]
    public void The_strongest_gear_is_rated_at_the_top_quality_slot_by_slot()
    {
        var templates = new Tables()
            .Item("stick", tags: "weapon,4").Item("sword", tags: "weapon,10")
            .Item("cap", tags: "defense,1,HEAD").Item("helm", tags: "defense,5,HEAD")
            .Item("boots", tags: "defense,2,FOOT")
            .Item("nowhere", tags: "defense,99")
            .Load(_sandbox);

        // The sword beats the stick, and its 10 is rated 44. Defence adds up the best piece per
        // slot: helm 5 becomes 65 and boots 2 become 62. The cap loses to the helm, and the 99
        // without a slot counts for nothing.
        Assert.Equal((44, 65 + 62), (templates.MaxAtk, templates.MaxDfs));
    }

    /// <summary>
    /// A factor of 1.2 per step gives these numbers. With the product row first, 3 becomes 3.6 and
    /// then 4.32, cut to 4. With the part row first, its price is already cut to 3, so the product
    /// gets 3.6, cut to 3.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void A_price_sees_the_truncated_prices_of_the_rows_above_it(bool productFirst, int expected)
    {
        var tables = new Tables().Item("raw", price: 3).Place("bench");
        (string Name, string Recipe)[] made = [("part", "raw,1"), ("product", "part,1")];
        foreach (var (name, recipe) in productFirst ? made.Reverse() : made)
            tables.Item(name, recipe: recipe, madeAt: "bench,normal");

        var items = tables.Load(_sandbox).ZoItems;

        Assert.Equal((3, expected), (items["part"].BasePrice, items["product"].BasePrice));
    }

    [Fact]
    public void A_recipe_cycle_has_no_price_but_a_shared_ingredient_has()
    {
        var items = new Tables()
            .Item("hen", recipe: "egg,1", madeAt: "coop,normal").Item("egg", recipe: "hen,1", madeAt: "coop,normal")
            .Item("cart", recipe: "wheel,1,board,1", madeAt: "coop,normal")
            .Item("wheel", recipe: "board,1", madeAt: "coop,normal")
            .Item("board", recipe: "log,1", madeAt: "coop,normal").Item("log", price: 100)
            .Load(_sandbox).ZoItems;

        // Hen and egg need each other, so both end at 0. Board is reached twice, directly and
        // through wheel, which is no cycle: at 1.2 per step, board is 120, wheel 144 and cart (144
        // + 120) * 1.2 = 316.8, cut to 316.
        Assert.Equal((0, 0, 316), (items["hen"].BasePrice, items["egg"].BasePrice, items["cart"].BasePrice));
        Assert.Contains("Cannot Calc Price Of egg In coop's Normal Recipe", _sandbox.Errors);
    }

    [Fact]
    public void Research_rows_become_columns_of_nodes_that_lock_buildings_and_formulas()
    {
        var templates = new Tables()
            .Place("bench").Place("wall")
            .Research("joinery", "late", """{"bench": {"normal": ["peg", "table"], "itemTag": []}}""", "log,5")
            .Research("walls", "early", """{"wall": null}""")
            .Research("pegs", "late", """{"wall": {"normal": ["peg"]}}""")
            .Load(_sandbox);

        // Columns keep the order in which the rows first name them, and pegs joins the existing
        // "late" column instead of opening another.
        Assert.Equal(
            ["late: joinery pegs", "early: walls"],
            templates.ResearchColumns.Values().Select(column => $"{column.uuid}: {string.Join(' ', column.Nodes)}"));
        // The building itself is locked along with its two formulas, while the empty itemTag list
        // adds nothing.
        Assert.Equal(
            ["bench", "bench,normal,peg", "bench,normal,table"],
            templates.ResearchNodes.GetItem("joinery")!.Items.Select(item => item.GetUuid()));
        // Two nodes name the wall and the earlier one is kept, whereas for the peg formula the
        // later node is returned. Log is only a research cost, so no node is found for it.
        Assert.Equal(("early", "walls"), templates.AllResearchUuid["wall"]);
        Assert.True(templates.TryGetResearchNode("peg", out var later));
        Assert.Equal("pegs", later.uuid);
        Assert.False(templates.TryGetResearchNode("log", out _));
    }

    [Fact]
    public void Craft_configurations_are_indexed_by_ingredient()
    {
        _sandbox.UseResources(
            ("DataTemplate/CraftConfig/a.json", """{"uuid": "a", "output": "peg", "items": {"log": 1}}"""),
            ("DataTemplate/CraftConfig/b.json", """{"uuid": "b", "output": "table", "items": {"log": 4, "peg": 4}}"""));
        var crafts = new CraftConfigMgr();

        crafts.Init();

        // The index leads from an ingredient to the outputs made with it, not to the
        // configurations' uuids.
        Assert.Equal(["peg", "table"], crafts.invertConfigs["log"]);
        Assert.Equal(["table"], crafts.invertConfigs["peg"]);
    }
}
