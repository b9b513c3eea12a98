namespace ZoClient.UI;

public sealed partial class UIManager
{
    /// <summary>Whether the help page is sliding in.</summary>
    public bool IsShowing => FindInfoPageView()?.IsShowing ?? false;

    public bool IsHiding => FindInfoPageView()?.IsHiding ?? false;

    /// <summary>Whether the help page is all the way in.</summary>
    public bool IsInfoPageShow => FindInfoPageView()?.IsIn ?? false;

    public bool IsInfoPageHide => FindInfoPageView()?.IsOut ?? true;

    public bool IsLeftInfoPage => FindInfoPageView()?.IsLeft ?? false;

    /// <summary>Slides a help page in from one edge, with a new history.</summary>
    /// <param name="pageData">The page to start from.</param>
    /// <param name="left">The edge that it comes from.</param>
    /// <param name="yMin">Where its lower edge is, as a share of the screen's height.</param>
    /// <param name="width">In UI units.</param>
    /// <param name="specialInfo">Extra text above the page.</param>
    public void ShowInfoPage(
        IInfoPageData pageData, bool left = false, float yMin = 0.1f, float width = 500, string? specialInfo = null)
    {
        if (GetInfoPageView() is not { } view)
            return;

        view.Replace(pageData, clear: true, specialInfo);
        view.SlideIn(left, yMin, width);
    }

    public void HideInfoPage() => FindInfoPageView()?.SlideOut();

    public IInfoPageData? GetCurrentPage() => FindInfoPageView()?.CurrentPage;

    public bool TryGetInfoPageRect([NotNullWhen(true)] out Node? rect) =>
        (rect = GetInfoPageView()?.Node()) is not null;

    public InfoPageView? GetInfoPageView()
    {
        var view = FindInfoPageView();
        if (view is null)
            ZoEngineLogger.LogErrorEnqueue("Cannot Get InfoPageView");
        return view;
    }

    /// <summary>Panels also put the page away while their scene is being taken down, so nothing may be missed here.</summary>
    private InfoPageView? FindInfoPageView() =>
        (_cvs.OrNull() ?? Stage.Find(GameCanvas.Name))?.Child(GameCanvas.InfoRootName)?.GetInChildren<InfoPageView>();
}
