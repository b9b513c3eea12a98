namespace ZoClient.UI;

public sealed partial class UIManager
{
    internal const string WaitIconPath = "UI/SharedComp/WaitIcon";

    private const float TipFadeSeconds = 0.5f;

    private Tween? m_TipMoveSeq;

    /// <summary>Shows the text of a key for that many seconds, in place of any tip on screen.</summary>
    public void ShowTip(string tip, float duration = 1)
    {
        if (CurrentCanvas.Child(GameCanvas.TipRootName)?.Get<UiGroup>() is not { } tipRoot
            || tipRoot.Owner.GetInChildren<Label>() is not { } label)
        {
            ZoEngineLogger.LogErrorEnqueue($"Cannot Get {GameCanvas.TipRootName} For The Tip {tip}");
            return;
        }

        label.Text = GlobalCfg.GetText(tip);
        m_TipMoveSeq?.Stop();
        m_TipMoveSeq = Tween.Sequence(
            tipRoot.TweenAlpha(1, TipFadeSeconds),
            Tween.Delay(duration),
            tipRoot.TweenAlpha(0, TipFadeSeconds)).For(tipRoot);
    }

    /// <summary>Puts up a spinner that goes after the whole seconds of the duration, or when it is destroyed.</summary>
    public SceneObject ShowWaitIcon(float duration)
    {
        var icon = Templates.Instantiate(WaitIconPath, CurrentCanvas);
        icon.GetInChildren<WaitIcon>()?.Duration = (long)duration * TimeSpan.MillisecondsPerSecond;
        return icon;
    }
}
