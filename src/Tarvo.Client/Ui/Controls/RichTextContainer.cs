namespace ZoClient.UI.SharedComp;

/// <summary>Frees the label of its object from any fixed size whenever its text changes, so that it fits that.</summary>
public sealed class RichTextContainer : Component
{
    public bool autoSizeContainer = true;

    private Label? richText;
    private string m_TextBefore = "";

    protected override void Created()
    {
        richText = Owner.Get<Label>();
        if (richText is null)
            EngineLog.Error($"'{Owner.Name}' has no label to fit.");
        else if (autoSizeContainer)
            Refit(richText);
        else
            m_TextBefore = richText.Text;
    }

    protected override void Frame()
    {
        if (richText is not null && richText.Text != m_TextBefore)
            Refit(richText);
    }

    private void Refit(Label label) => (label.Width, label.Height, m_TextBefore) = (null, null, label.Text);
}
