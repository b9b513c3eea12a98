/*
 * Builds the dialogue sheet and fills the fields that the rest of the panel writes to. Layout has
 * to run before Init, which sets both names and, through the first question, clears and refills
 * the answer column.
 */
namespace ZoClient.UI.Panels;

public sealed partial class ChatPanel
{
    private const float SheetWidth = 640;
    private const float SheetHeight = 460;

    private Label targetNameText = null!;
    private Label selfNameText = null!;
    private Label questionText = null!;
    private Node answerRoot = null!;
    /// <summary>
    /// The row template, kept outside the answer column, whose children are destroyed at each new
    /// question.
    /// </summary>
    private SceneObject answerChoice = null!;

    internal static Component Layout(ChatPanel panel)
    {
        panel.answerChoice = RowTemplate(AnswerChoice.Create);
        return PanelSheet("对话",
            Card(
                (panel.targetNameText = Heading().Plain().Tint(Theme.Accent)).Node(),
                (panel.questionText = Label().TopAligned()).Node()),
            Row(Gap.Tight, Note("你"), (panel.selfNameText = Note().Plain().OneLine()).Node()),
            Scroll(panel.answerRoot = Column(Gap.Tight)).Grow())
            .Size(SheetWidth, SheetHeight);
    }
}
