namespace ZoClient.UI;

/// <summary>Tells why the last world could not be entered or was lost, and lets the player copy that.</summary>
public sealed class ZoExceptionWindow : Component
{
    private const float Width = 560;

    private ZoButton exitBtn = null!;
    private Label errorText = null!;
    private ZoButton copyBtn = null!;
    private ZoButton closeBtn = null!;

    public static ZoExceptionWindow Create() => Widget<ZoExceptionWindow>(window =>
        Sheet("出错了",
                Scroll(window.errorText = Label().Plain()).MaxSize(height: 320),
                Footer(
                    window.copyBtn = Button("复制").As<ZoButton>(),
                    window.exitBtn = PrimaryButton("关闭").As<ZoButton>()))
            .Set(sheet => window.closeBtn = sheet.CloseButton.Hint("关闭").As<ZoButton>())
            .Width(Width).Hidden());

    public bool IsOpen => Owner.IsActive;

    public void Close() => Owner.IsActive = false;

    /// <summary>The window keeps the text that it was shown with.</summary>
    public void Show(string exception)
    {
        errorText.Text = exception;
        Owner.IsActive = true;
    }

    protected override void Created()
    {
        exitBtn.OnButtonClicked = _ => Close();
        copyBtn.OnButtonClicked = _ => Platform.Clipboard.Text = errorText.Text;
        closeBtn.OnButtonClicked = _ => Close();
    }
}
