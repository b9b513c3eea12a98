namespace ZoClient.UI.Panels;

/// <summary>Everything about one creature: its properties, gear and backpack.</summary>
public sealed partial class EntityPanel : BasePanel
{
    protected override void Init()
    {
    }
}
