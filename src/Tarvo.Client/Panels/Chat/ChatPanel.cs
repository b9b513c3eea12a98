namespace ZoClient.UI.Panels;

/// <summary>A dialogue with a villager.</summary>
public sealed partial class ChatPanel : BasePanel
{
    protected override void Init()
    {
    }
}
