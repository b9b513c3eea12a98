namespace ZoClient.UI.Panels;

/// <summary>A machine's own screen.</summary>
public sealed partial class PlaceItemPanel : BasePanel
{
    protected override void Init()
    {
    }
}
