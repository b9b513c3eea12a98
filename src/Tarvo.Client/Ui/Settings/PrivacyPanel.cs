/*
 * Asks for consent before the start panel: Layout builds the sheet without a close control and
 * keeps its label and buttons, then Init fills in the text and gives each button its way out.
 */
namespace ZoClient.UI.Panels.UI_PrivacyPanel;

/// <summary>What the game keeps and sends; agreeing leads to the start panel, declining ends the game.</summary>
public sealed class PrivacyPanel : BasePanel
{
    private const float SheetWidth = 560;

    private Label privacyText = null!;
    private ZoButton agreeBtn = null!;
    private ZoButton disagreeBtn = null!;

    internal static Node Layout(PrivacyPanel panel) =>
        Sheet("隐私政策",
                panel.privacyText = Label(),
                Footer(
                    panel.disagreeBtn = Button("不同意").As<ZoButton>(),
                    panel.agreeBtn = PrimaryButton("同意").As<ZoButton>()))
            .WithoutClose().Width(SheetWidth);

    protected override void Init()
    {
        // Needs the label that Layout creates, so Layout has to come first.
        privacyText.Text = GlobalCfg.GetText("privacy_text");
        agreeBtn.OnButtonClicked = _ => UIManager.instance.GotoPanel<StartPanel>();
        disagreeBtn.OnButtonClicked = _ => StartPanel.QuitGame();
    }
}
