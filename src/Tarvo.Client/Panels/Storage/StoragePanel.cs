namespace ZoClient.UI.Panels;

/// <summary>The bound colonist's stacks beside a storage's filter; both parts run themselves.</summary>
public sealed partial class StoragePanel : BasePanel
{
    protected override void Init()
    {
    }
}
