namespace ZoClient.UI.Panels;

/// <summary>A storage's goods beside the bound colonist's backpack, and its filter.</summary>
public sealed partial class StoragePanel : BasePanel
{
    protected override void Init()
    {
    }
}
