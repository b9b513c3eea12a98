using SkiaSharp;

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
        PlaceClearOfText(tipRoot.Owner.Require<Node>());
        m_TipMoveSeq?.Stop();
        m_TipMoveSeq = Tween.Sequence(
            tipRoot.TweenAlpha(1, TipFadeSeconds),
            Tween.Delay(duration),
            tipRoot.TweenAlpha(0, TipFadeSeconds)).For(tipRoot);
    }

    /// <summary>Moves the tip to the first of its places where it hides no text of the screens below it.</summary>
    private static void PlaceClearOfText(Node tip)
    {
        tip.Margin = GameCanvas.TipPlaces().First();
        var texts = UiSystem.ReadableTextBoxes(apart: tip);
        var pixels = Screen.UiScale;
        var (left, size) = (tip.ScreenRect.Min.X, tip.ScreenRect.Size);
        var free = GameCanvas.TipPlaces().FirstOrDefault(
            top => !texts.Any(SKRect.Create(left, top * pixels, size.X, size.Y).IntersectsWith), tip.Margin.Top);
        tip.Margin = free;
    }

    /// <summary>Puts up a spinner that goes after the whole seconds of the duration, or when it is destroyed.</summary>
    public SceneObject ShowWaitIcon(float duration)
    {
        var icon = Templates.Instantiate(WaitIconPath, CurrentCanvas);
        icon.GetInChildren<WaitIcon>()?.Duration = (long)duration * TimeSpan.MillisecondsPerSecond;
        return icon;
    }
}
