namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

/// <summary>What is marked on the settings panel and not yet saved.</summary>
public sealed class GlobalSettingPanelModel
{
    public string? LanguageKey { get; set; }
}

/// <summary>Marks a language; raised as an event when that is a change.</summary>
public readonly record struct UpdateSelectLanguageCmd(string NewLangKey) : IClientCommand
{
    public void Execute()
    {
        var model = this.GetModel<GlobalSettingPanelModel>();
        if (model.LanguageKey == NewLangKey)
            return;

        model.LanguageKey = NewLangKey;
        this.SendEvent(this);
    }
}
