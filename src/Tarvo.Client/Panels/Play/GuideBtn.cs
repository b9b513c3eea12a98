namespace ZoClient.UI.Panels;

/// <summary>Opens the first page of the game's guide beside the play screen.</summary>
public sealed class GuideBtn : Component
{
    private const float PageBottom = 0.1f;
    private const float PageWidth = 500;

    public ZoButton guideBtn = null!;

    public static GuideBtn Create() => Widget<GuideBtn>(self =>
        self.guideBtn = Button("指南").Small().As<ZoButton>());

    protected override void Created() => guideBtn.OnButtonClicked = _ => OpenGuide();

    private static void OpenGuide()
    {
        if (TemplateMgr.Instance.GuideRows.Values.FirstOrDefault(row => row.DataId == 0) is { } first)
            UIManager.instance.ShowInfoPage(first, left: false, yMin: PageBottom, width: PageWidth);
    }
}
