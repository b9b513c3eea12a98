namespace ZoClient.UI.Panels;

/// <summary>The card of a selected creature.</summary>
public sealed partial class SimpleEntityPanel : ClientComponent
{
    public string? entityUuid;

    public void Refresh()
    {
    }
}
