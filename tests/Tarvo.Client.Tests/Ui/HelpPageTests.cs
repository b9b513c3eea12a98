/*
 * Opens a help page of two linked pages and walks from the first to the second and back. Clicks go
 * to the labels on screen, while UIManager tells which page is current and whether the help is
 * shown or hidden.
 */
using Tarvo.Client.Tests.Panels;

namespace Tarvo.Client.Tests.Ui;

/// <summary>The help page keeps the pages that its links led to and walks back through them.</summary>
public sealed class HelpPageTests : GoodsGameTests
{
    private const string BackMark = "<color=#00ff00><</color>";

    [Fact]
    public void Back_returns_to_the_page_before_as_it_was_left_and_on_the_first_page_closes()
    {
        var first = new Page("PageOneX", ("CateA", "Nothing yet"), ("CateB", "Go on to PageTwoX"));
        var second = new Page("PageTwoX", ("CateC", "PageTwoX follows PageOneX"));
        // The pages link to each other, and the second also to itself, which the click on the page
        // already shown needs.
        first.Links[second.GetPageLabel()] = second;
        (second.Links[first.GetPageLabel()], second.Links[second.GetPageLabel()]) = (first, second);
        var ui = UIManager.instance;
        ui.ShowInfoPage(first);
        game.Run(1);
        Assert.True(ui.IsInfoPageShow);

        // One way out at a time: the back button closes the first page, the cross closes from deeper in.
        Assert.False(View().closeBtn.Node().IsShown);

        game.Ui.Click("CateB");
        game.Step();
        game.Ui.ClickLink(Text("PageTwoX"), "PageTwoX");
        game.Step(2);
        Assert.Same(second, ui.GetCurrentPage());
        Assert.True(View().closeBtn.Node().IsShown);

        // A link to the page shown changes nothing, so one back still leads to the first page.
        game.Ui.ClickLink(Text("PageTwoX"), "PageTwoX");
        game.Step(2);
        // The back button carries the name of the page it leads to. Had the link to the same page
        // been kept as a step, it would name PageTwoX here.
        game.Ui.Click(BackLabel("PageOneX" + BackMark));
        game.Step(2);
        Assert.Same(first, ui.GetCurrentPage());
        // This text belongs to CateB, so the first page comes back with the category that was open
        // and not with its first one.
        Assert.Contains("Go on to", Text("PageTwoX").Text, StringComparison.Ordinal);
        Assert.False(View().closeBtn.Node().IsShown);

        game.Ui.Click(BackLabel(GlobalCfg.GetText("关闭")));
        game.Run(1);
        Assert.True(ui.IsInfoPageHide);
        Assert.Same(first, ui.GetCurrentPage());
        Assert.Empty(game.PanelErrors());
    }

    private static InfoPageView View() => Stage.FindAll<InfoPageView>().Single();

    /// <summary>
    /// Finds a label by the link tag in its text: the pages hold only the plain word, which the
    /// view wraps in a link.
    /// </summary>
    private static Label Text(string linkId) => View().Owner.GetAllInChildren<Label>()
        .First(label => label.Text.Contains($"<link=\"{linkId}\">", StringComparison.Ordinal));

    /// <summary>
    /// The same text may stand elsewhere on the page, so only a label inside a button counts.
    /// </summary>
    private static Label BackLabel(string text) =>
        View().Owner.GetAllInChildren<Label>().First(label => label.Text == text && label.Owner.GetInParents<Button>() is not null);

    private sealed class Page(string label, params (string Cate, string Text)[] categories) : IInfoPageData
    {
        public Dictionary<string, IInfoPageData> Links { get; } = [];

        public Dictionary<string, IInfoPageData>? PageLinksCache { get; set; }

        /// <summary>
        /// Built anew on each call, in the order given; a category named twice would throw.
        /// </summary>
        public OrderedDictionary<string, string> GetPageInfo() =>
            new(categories.Select(category => KeyValuePair.Create(category.Cate, category.Text)));

        public string GetPageLabel() => label;

        /// <summary>
        /// Hands out the live dictionary, so links can be added after the page is made, as two
        /// pages that point at each other require.
        /// </summary>
        public Dictionary<string, IInfoPageData> GetPageLinks() => Links;
    }
}
