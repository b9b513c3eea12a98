namespace ZoClient.UI.Panels;

/// <summary>Opens the first page of the game's guide beside the play screen.</summary>
public sealed class GuideBtn : Component
{
    private const float PageBottom = 0.1f;
    private const float PageWidth = 500;

    public ZoButton guideBtn = null!;

    /// <summary>The controls at the screen's right edge that the page keeps clear of: the menu bar above it and the orders below.</summary>
    internal Node? Above, Below;

    public static GuideBtn Create() => Widget<GuideBtn>(self =>
        self.guideBtn = Button("指南").Small().As<ZoButton>());

    protected override void Created() => guideBtn.OnButtonClicked = _ => OpenGuide();

    private void OpenGuide()
    {
        if (TemplateMgr.Instance.GuideRows.Values.FirstOrDefault(row => row.DataId == 0) is not { } first)
            return;

        var bottom = Math.Clamp(TopOfSeen(Below), PageBottom, 1);
        UIManager.instance.ShowInfoPage(first, left: false, yMin: bottom, width: PageWidth);
        if (UIManager.instance.TryGetInfoPageRect(out var page))
            page.AnchorMax = new Vector2(page.AnchorMax.X, Math.Clamp(BottomOf(Above), bottom, 1));
    }

    /// <summary>The top of what is seen of the controls at the bottom, as a share of the screen's height.</summary>
    private static float TopOfSeen(Node? edge) => edge is { IsShown: true }
        ? edge.Owner.Children.Select(child => child.Get<Node>())
            .Where(node => node is { IsShown: true } && node.Owner.Get<UiGroup>() is not { Alpha: 0 })
            .Select(node => node!.ScreenRect.Max.Y / Screen.Height).DefaultIfEmpty(0).Max()
        : 0;

    /// <summary>The bottom of the controls at the top, as a share of the screen's height; screen rects run upwards.</summary>
    private static float BottomOf(Node? edge) => edge is { IsShown: true } ? edge.ScreenRect.Min.Y / Screen.Height : 1;
}
