namespace ZoClient.UI.Panels;

/// <summary>The card of a selected ground unit: its name and where it lies.</summary>
public sealed partial class NormalPlaceItemInfoPanel : ClientComponent
{
    public string title = "";
    public string desc = "";

    public void Show(string newTitle, string newDesc) => (title, desc) = (newTitle, newDesc);
}
