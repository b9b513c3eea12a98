namespace ZoClient.UI.Panels;

/// <summary>The card shown while several things are selected; the play screen writes the count into its title.</summary>
public sealed class MultiSelectInfoPanel : ClientComponent
{
    public const string Path = "UI/MultiSelectInfoPanel";

    public string title = "";
    public string desc = "选中了多个目标。";
    public I18NText titleComp = null!;
    public I18NText descComp = null!;

    public static MultiSelectInfoPanel Create() => Widget<MultiSelectInfoPanel>(card => Plate(
        (card.titleComp = Heading("").As<I18NText>()).Node(),
        (card.descComp = Note("").As<I18NText>()).Node()));

    protected override void Created()
    {
        titleComp.LoadText(title);
        descComp.LoadText(desc);
    }
}
