using System.Collections;

namespace ZoClient.Interaction;

/// <summary>
/// A button of one kind of order that tells a click from a long press. A click is reported on the frame after the
/// release; a long press while the button is still held, and its release reports nothing more.
/// </summary>
public sealed class TargetCmdBtn : Component
{
    /// <summary>How long a press must be held to count as a long press.</summary>
    public const long LongPressMs = 1000;

    private const long NotHeld = 0;

    public ZoButton CmdButton = null!;
    public I18NText Text = null!;
    public ZoCommandType CmdType;

    public Action? OnLongPress;
    public Action? OnClick;

    [NotCopied] private long m_DownTime;
    [NotCopied] private Routine? holding;

    public static TargetCmdBtn Create(ZoCommandType kind, string textKey) => Widget<TargetCmdBtn>(button =>
    {
        button.CmdType = kind;
        return Button(textKey).Small().Set(face =>
        {
            button.CmdButton = face.As<ZoButton>();
            button.Text = face.Label.As<I18NText>();
        });
    });

    public void SetText(string text, string prefix = "", string suffix = "") => Text.LoadText(text, prefix, suffix);

    protected override void Created()
    {
        ZoUtils.InitComp(Owner, ref CmdButton!);
        ZoUtils.InitComp(Owner, ref Text!);
        CmdButton.OnButtonPressed = _ => Press();
        CmdButton.OnButtonReleased = _ => m_DownTime = NotHeld;
    }

    protected override void Destroyed()
    {
        CmdButton.OnButtonPressed = null;
        CmdButton.OnButtonReleased = null;
        CmdButton.OnButtonClicked = null;
    }

    private static long Now() => (long)(Stage.Time * 1000d);

    private void Press()
    {
        holding?.Stop();
        holding = StartRoutine(Hold(Now()));
    }

    private IEnumerator Hold(long start)
    {
        m_DownTime = 1;
        yield return null;
        while (m_DownTime != NotHeld)
        {
            // Never 0 while held, which would read as released.
            m_DownTime = Math.Max(1, Now() - start);
            if (m_DownTime >= LongPressMs)
            {
                m_DownTime = NotHeld;
                OnLongPress?.Invoke();
                yield break;
            }

            yield return null;
        }

        OnClick?.Invoke();
    }
}
