using System.Collections;

namespace ZoClient.UI;

/// <summary>The info log of the play screen, with the newest line at the bottom. Give it a size.</summary>
public sealed class LogLinesPanel : Component, IDynamicListView<string>
{
    /// <summary>A full log is then up to date in a third of a second.</summary>
    private const int RowsPerFrame = 50;

    private SceneObject linesRoot = null!;
    private SceneObject lineObj = null!;
    private ScrollView scroll = null!;
    private Routine? refreshing;
    private int linesShown = -1;

    public static LogLinesPanel Create() => Widget<LogLinesPanel>(log =>
    {
        var lines = Column(Gap.None).WhenEmpty("暂无消息");
        (log.linesRoot, log.lineObj) = (lines.Owner, RowTemplate(ZoTextLine.Create));
        return Plate(log.scroll = Scroll(lines).Grow());
    });

    public void RefreshLogLine()
    {
        refreshing?.Stop();
        linesShown = RoomClient.Actor?.InfoMessagesAdded ?? 0;
        if (IsRunning)
            refreshing = StartRoutine(ShowLines([.. RoomClient.Actor?.IterInfoMessage() ?? []]));
    }

    public SceneObject GetListRoot() => linesRoot;

    public void OnRefreshItem(string itemData, SceneObject child, int childIndex)
    {
        if (child.Get<ZoTextLine>() is { } line)
            line.SetText(itemData);
        else
            ZoEngineLogger.LogErrorEnqueue("Cannot Get ZoTextLine From The Line Template");
    }

    public void OnCreateItem(string itemData, int childIndex) =>
        OnRefreshItem(itemData, lineObj.Instantiate(linesRoot), childIndex);

    protected override void Enabled() => RefreshLogLine();

    /// <summary>A line that comes while the log is in view shows at once, wherever it came from.</summary>
    protected override void Frame()
    {
        if (RoomClient.Actor is { } client && client.InfoMessagesAdded != linesShown)
            RefreshLogLine();
    }

    protected override void Disabled() => refreshing?.Stop();

    private IEnumerator ShowLines(List<string> lines)
    {
        yield return this.RefreshDynamicListPerFrame(lines, RowsPerFrame);
        scroll.ScrollToBottom();
    }
}
