namespace ZoClient.UI.Panels;

/// <summary>Nothing over the world: the play screen without its controls, until Escape.</summary>
public sealed class EmptyPanel : BasePanel
{
    protected override void Init()
    {
    }
}
