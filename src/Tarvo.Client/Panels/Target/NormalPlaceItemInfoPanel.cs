namespace ZoClient.UI.Panels;

/// <summary>The card of a selected ground unit: its name and where it lies.</summary>
public sealed class NormalPlaceItemInfoPanel : ClientComponent
{
    public const string Path = "UI/NormalPlaceItemInfoPanel";

    public string title = "";
    public string desc = "";

    private I18NText titleComp = null!;
    private I18NText descComp = null!;

    public static NormalPlaceItemInfoPanel Create() => Widget<NormalPlaceItemInfoPanel>(card => Plate(
        (card.titleComp = Heading("").As<I18NText>()).Node(),
        (card.descComp = Note("").Plain().As<I18NText>()).Node()));

    /// <summary>Called on the template, before the card is made from it.</summary>
    public void Show(string newTitle, string newDesc) => (title, desc) = (newTitle, newDesc);

    protected override void Created()
    {
        titleComp.LoadText(title);
        descComp.LoadText(desc);
    }
}
