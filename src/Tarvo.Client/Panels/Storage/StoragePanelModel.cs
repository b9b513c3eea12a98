namespace ZoClient.UI.Panels;

/// <summary>The storage that the storage panel shows.</summary>
public sealed partial class StoragePanelModel
{
}
