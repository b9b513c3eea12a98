/*
 * Shows one language key as a row; a click sends the command that marks it, and the ring is worked
 * out afresh on each Refresh.
 */
namespace ZoClient.UI.Panels.UI_GlobalSettingPanel;

/// <summary>One language, under its own name, ringed when marked.</summary>
public sealed class LanguageListItem : AbsDynamicListComp
{
    private const string DisplayKey = "language_display";

    public string LangKey = "";

    private Label label = null!;
    private Node outline = null!;
    private ZoButton btn = null!;

    public static LanguageListItem Create() => Widget<LanguageListItem>(row =>
        row.outline = Tile(row.label = Label().Plain()).Set(tile => row.btn = tile.As<ZoButton>()));

    public override void Refresh<T>(T itemData)
    {
        // An entry that is not a string becomes an empty key.
        LangKey = itemData as string ?? "";
        if (!GlobalCfg.Current.i18n.TryGetValue(LangKey, out var texts))
        {
            ZoEngineLogger.LogErrorEnqueue("Wrong Language Key " + LangKey);
            return;
        }

        // Falls back to the key itself when the language's table has no display name.
        label.Text = texts.GetValueOrDefault(DisplayKey, LangKey);
        outline.IsSelected = LangKey == this.GetModel<GlobalSettingPanelModel>().LanguageKey;
    }

    /// <summary>
    /// LangKey is read at the click, so a reused row sends its current language.
    /// </summary>
    protected override void Created() => btn.OnButtonClicked = _ => this.SendCommand(new UpdateSelectLanguageCmd(LangKey));
}
