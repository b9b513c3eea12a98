/*
 * Checks the encyclopedia pages that items, research nodes and guides build from the loaded
 * tables. One small world serves the tests: ore makes a helm at the forge, helms build a statue,
 * and smithing unlocks both. A test loads that world into its sandbox in English or Chinese, then
 * compares the page markup and the links to other pages.
 */
namespace Tarvo.Game.Tests.Data.Definitions;

public sealed class InfoPageTests : IDisposable
{
    private const string Texts = """
        {"i18n": {"en": {"来源": "Sources", "用途": "Uses", "物品": "Item", "由以下科技解锁": "Unlocked by",
        "helm": "Helm", "helm_desc": "Shiny.", "ore": "Ore", "筑forge": "Forge", "筑statue": "Statue", "smithing": "Smithing",
        "防具": "Armour", "start": "Start", "fallback": "Dig Ore, then more Ore."}}}
        """;

    private readonly Sandbox _sandbox = new();

    /// <summary>
    /// In the research JSON, null unlocks the statue itself, while the list under forge unlocks the
    /// helm formula of its normal machine.
    /// </summary>
    private readonly Tables _tables = new Tables()
        .File("GlobalConfig.json", Texts)
        .Item("ore", price: 5)
        .Item("helm", recipe: "ore,2", madeAt: "forge,normal", tags: "defense,3,HEAD")
        .Place("statue", "Recipe=helm,2")
        .Place("forge")
        .Research("smithing", "metal", """{"statue": null, "forge": {"normal": ["helm"]}}""", "ore,9")
        .Row("tb_guide.csv", "start", "fallback", 0);

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void An_items_page_tells_where_it_comes_from_and_what_it_is_for()
    {
        var helm = _tables.Load(_sandbox).ZoItems["helm"];

        // Both pages of an item open with the same heading, and the 3 comes from the defense tag.
        // Counts of one are left out: taking down the statue, built from 2 helms, returns "Helm"
        // with no number.
        const string head =
            "<size=200%>Helm</size><size=50%>(Item)</size><br><size=80%><br>Shiny.<br>Armour(3)<br> <br>";
        Assert.Equal(
            [
                new("Sources", head + "Unlocked by: Smithing<br><br>Forge(normal): Ore(2)=>Helm<br>"
                    + "Statue(collectable): =>Helm<br></size>"),
                new KeyValuePair<string, string>("Uses", head + "Statue(scaffolding): Helm(2)<br></size>"),
            ],
            helm.GetPageInfo());
        Assert.Equal(["Forge", "Helm", "Ore", "Smithing", "Statue"], helm.GetPageLinks().Keys.Order());
    }

    [Fact]
    public void Chinese_pages_take_their_names_from_the_tables()
    {
        var templates = _tables.Load(_sandbox, GlobalCfg.Chinese);

        Assert.Equal(
            "<size=200%><b>研smithing</b></size><size=50%>(科技)</size><br><size=80%><br>"
            + "<size=100%><b>解锁建筑:</b></size><br>筑statue<br>"
            + "<size=100%><b>解锁配方:</b></size><br>筑forge(normal): 物helm<br>"
            + "<size=100%><b>花费:</b></size><br>物ore<br></size>",
            templates.ResearchNodes.GetItem("smithing")!.GetPageInfo()["简介"]);
        // Ore has neither a source nor a description here, yet its page still exists with just the
        // heading.
        Assert.Equal(
            "<size=200%>物ore</size><size=50%>(物品)</size><br><size=80%><br></size>",
            templates.ZoItems["ore"].GetPageInfo()["来源"]);
    }

    [Fact]
    public void A_guide_without_a_body_of_its_own_shows_its_fallback_and_links_each_page_once()
    {
        var templates = _tables.Load(_sandbox);
        var guide = templates.GuideRows["start"];

        // The GuideDesc cell "fallback" serves as a text key. Its text names Ore twice, but one
        // link results, and it leads to the loaded template itself.
        Assert.Equal("Dig Ore, then more Ore.", Assert.Single(guide.GetPageInfo()).Value);
        Assert.Same(templates.ZoItems["ore"], Assert.Single(guide.GetPageLinks()).Value);
    }
}
