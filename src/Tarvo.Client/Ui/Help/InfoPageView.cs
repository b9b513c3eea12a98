/*
 * Keeps a stack of visited help pages and draws the view from its top entry. Replace and
 * FollowLink push a page and GoBack pops one, after which Refresh writes the texts and updates the
 * tabs through the dynamic list. The chosen category is stored in the history entry, so going back
 * returns to the tab at which a page was left.
 */
namespace ZoClient.UI;

/// <summary>Shows one help page at a time, follows its links and walks back through them.</summary>
public sealed partial class InfoPageView : Component, IDynamicListView<string>
{
    private const string BackMark = "<color=#00ff00><</color>";

    private readonly Stack<ZoPageHistory> history = new();
    /// <summary>
    /// Texts with their links marked, built once per page label and category; the two together must
    /// identify a text, as its marked copy is reused from then on.
    /// </summary>
    private readonly Dictionary<(string Label, string Cate), string> m_ColorInfoCache = [];

    public IInfoPageData? CurrentPage => history.TryPeek(out var top) ? top.page : null;

    /// <param name="pageData">The page to show.</param>
    /// <param name="clear">Whether the pages visited so far are forgotten.</param>
    /// <param name="specialInfo">Extra text above the page.</param>
    public void Replace(IInfoPageData pageData, bool clear = true, string? specialInfo = null)
    {
        if (clear)
            history.Clear();
        history.Push(new ZoPageHistory(pageData, specialInfo));
        Refresh();
    }

    public void Refresh()
    {
        mainInfoScrollRect.ScrollToTop();
        // Nothing is drawn before the first page is pushed, as when Started runs ahead of Replace.
        if (!history.TryPeek(out var shown))
            return;

        var info = shown.page.GetPageInfo();
        title.Text = GlobalCfg.GetText(shown.page.GetPageLabel());
        specialInfoRoot.IsShown = !string.IsNullOrEmpty(shown.SpecialInfo);
        specialInfo.Text = shown.SpecialInfo ?? "";
        // A category that the page's info lacks shows as empty text.
        mainInfo.Text = info.TryGetValue(shown.cate, out var text) ? Marked(shown, text) : "";
        // A stack enumerates from its newest entry, so index 1 is the page that the back button
        // leads to.
        var before = history.ElementAtOrDefault(1);
        backLabel.Text = before is not null
            ? GlobalCfg.GetText(before.page.GetPageLabel(), suffix: BackMark)
            : GlobalCfg.GetText("关闭");

        // On the first page the back button already closes the view; the cross is only needed deeper in.
        closeBtn.Node().IsShown = before is not null;
        this.RefreshDynamicList([.. info.Keys]);
    }

    public void OnCateClicked(string cateName)
    {
        if (history.TryPeek(out var shown))
            shown.cate = cateName;
        Refresh();
    }

    public SceneObject GetListRoot() => cateListRoot.Owner;

    public void OnRefreshItem(string itemData, SceneObject child, int childIndex)
    {
        var tab = child.Require<InfoCateBtn>();
        // Peek throws on an empty history; Refresh has checked for that before it updates the
        // tabs.
        tab.Refresh(itemData, isSelected: itemData == history.Peek().cate);
        tab.OnClick = () => OnCateClicked(itemData);
    }

    public void OnCreateItem(string itemData, int childIndex) =>
        OnRefreshItem(itemData, infoCateBtnObj.Instantiate(GetListRoot()), childIndex);

    protected override void Started()
    {
        // Keeps a close action that the owner set before this runs.
        closeBtn.OnButtonClicked ??= _ => SlideOut();
        backBtn.OnButtonClicked = GoBack;
        mainInfo.LinkClicked += FollowLink;
        Refresh();
    }

    private string Marked(ZoPageHistory shown, string text)
    {
        var key = (shown.page.GetPageLabel(), shown.cate);
        if (!m_ColorInfoCache.TryGetValue(key, out var marked))
            m_ColorInfoCache[key] = marked = PageLinks.Mark(text, shown.page.GetPageLinks().Keys);
        return marked;
    }

    private void GoBack(PointerEvent click)
    {
        // With no page to return to, back runs the close button's action, so an owner's own way of
        // closing holds for both buttons.
        if (history.Count <= 1)
        {
            closeBtn.OnButtonClicked?.Invoke(click);
            return;
        }

        history.Pop();
        Refresh();
    }

    private void FollowLink(string id)
    {
        // A link to the page already shown is ignored, which keeps copies of it out of the
        // history.
        if (CurrentPage is not { } page || id == page.GetPageLabel())
            return;

        if (page.GetPageLinks().TryGetValue(id, out var linked))
            Replace(linked, clear: false);
        else
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get PageData For {id}");
    }
}
