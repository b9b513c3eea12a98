namespace ZoClient.UI.SharedComp;

/// <summary>Shows the text of a key, between a prefix and a suffix, on the label of its object.</summary>
public sealed class I18NText : Component
{
    public string defaultText = "";
    public string textKey = "";
    public string prefix = "";
    public string suffix = "";

    public Label textComp => Owner.Require<Label>();

    /// <summary>What is left out stays as it was.</summary>
    public void LoadText(string? textKey = null, string? prefix = null, string? suffix = null)
    {
        this.textKey = textKey ?? this.textKey;
        this.prefix = prefix ?? this.prefix;
        this.suffix = suffix ?? this.suffix;
        if (this.textKey.Length == 0)
            this.textKey = defaultText;

        var text = GlobalCfg.GetText(this.textKey);
        if (text.Length == 0)
            text = defaultText.Length > 0 ? defaultText : this.textKey;
        Owner.Get<Label>()?.Text = this.prefix + text + this.suffix;
    }

    protected override void Created()
    {
        if (defaultText.Length == 0)
            defaultText = Owner.Get<Label>()?.Key ?? "";
        LoadText();
    }
}
