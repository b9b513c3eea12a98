namespace ZoClient.Interaction;

/// <summary>A command button that tells a click from a long press; its owner says what each does.</summary>
public sealed class TargetCmdBtn : ClientComponent
{
    /// <summary>A press held this long is a long press, reported while it is still held.</summary>
    public const float LongPressMilliseconds = 1000;

    public ZoButton CmdButton = null!;
    public I18NText Text = null!;
    public ZoCommandType CmdType;
    public Action? OnLongPress;
    public Action? OnClick;

    /// <summary>Milliseconds held so far; 0 when the button is not held.</summary>
    private float m_DownTime;
    private float m_DownStart;
    private bool m_IsWatching;
    private bool m_WaitedFirstFrame;

    public static TargetCmdBtn Create() => Widget<TargetCmdBtn>(self =>
    {
        var button = Button("").Small();
        self.Text = button.Label.As<I18NText>();
        return self.CmdButton = button.As<ZoButton>();
    });

    public void SetText(string text, string prefix = "", string suffix = "") => Text.LoadText(text, prefix, suffix);

    protected override void Created()
    {
        CmdButton.OnButtonPressed = _ => StartHold();
        CmdButton.OnButtonReleased = _ => m_DownTime = 0;
    }

    protected override void Frame()
    {
        if (!m_IsWatching)
            return;
        if (!m_WaitedFirstFrame)
        {
            m_WaitedFirstFrame = true;
            return;
        }

        if (m_DownTime == 0)
        {
            m_IsWatching = false;
            OnClick?.Invoke();
            return;
        }

        m_DownTime = Math.Max((Stage.Time - m_DownStart) * 1000, 1);
        if (m_DownTime < LongPressMilliseconds)
            return;

        m_IsWatching = false;
        m_DownTime = 0;
        OnLongPress?.Invoke();
    }

    protected override void Destroyed()
    {
        CmdButton.OnButtonPressed = null;
        CmdButton.OnButtonReleased = null;
        CmdButton.OnButtonClicked = null;
        base.Destroyed();
    }

    private void StartHold()
    {
        (m_DownStart, m_DownTime, m_IsWatching, m_WaitedFirstFrame) = (Stage.Time, 1, true, false);
    }
}
