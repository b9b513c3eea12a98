namespace ZoClient.Services;

/// <summary>The card that stands for an ad: it counts down, and its button closes it at any time.</summary>
public sealed class LocalAdCard : Component
{
    public const string CloseName = "AdCloseBtn";
    private const float CardWidth = 420;

    private Label countdown = null!;
    private Label closeLabel = null!;
    private float m_EndTime;
    private bool m_IsReward;
    private bool m_Finished;
    private Action? m_OnFinished;
    private Action? m_OnClose;

    /// <summary>A reward ad pays when its countdown runs out; a splash closes by itself then. Null when there is no canvas.</summary>
    public static LocalAdCard? Show(float seconds, bool isReward, Action? onFinished, Action onClose)
    {
        if (Stage.Find(GameCanvas.Name) is not { } canvas)
            return null;

        var card = Widget<LocalAdCard>(card => Layout(card, isReward));
        card.Owner.SetParent(canvas);
        (card.m_EndTime, card.m_IsReward, card.m_OnFinished, card.m_OnClose) = (Stage.Time + seconds, isReward, onFinished, onClose);
        card.Frame();
        return card;
    }

    /// <summary>Ends the ad as the player would; a reward ad closed before its time pays nothing.</summary>
    public void Close()
    {
        if (Owner.IsDestroyed)
            return;

        Owner.Destroy();
        m_OnClose?.Invoke();
    }

    protected override void Frame()
    {
        var remain = m_EndTime - Stage.Time;
        if (remain > 0)
        {
            countdown.Text = string.Format(GlobalCfg.GetText("还有{0}秒"), (int)MathF.Ceiling(remain));
            return;
        }

        if (m_Finished)
            return;

        m_Finished = true;
        if (!m_IsReward)
        {
            Close();
            return;
        }

        m_OnFinished?.Invoke();
        countdown.Text = GlobalCfg.GetText("奖励已到账");
        closeLabel.Text = GlobalCfg.GetText("关闭");
    }

    private static Node Layout(LocalAdCard card, bool isReward) => Overlay(
        Box(Theme.Scrim).Fill(),
        Card(
                Title(isReward ? "奖励广告" : "开屏广告").Centered(),
                Label("ad_card_text").Centered(),
                card.countdown = Label("").Centered(),
                Footer(Button(isReward ? "放弃奖励" : "跳过").Named(CloseName)
                    .Set(button => card.closeLabel = button.Label)
                    .OnClick(card.Close)))
            .Width(CardWidth));
}
