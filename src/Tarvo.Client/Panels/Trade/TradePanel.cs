namespace ZoClient.UI.Panels;

/// <summary>Trading between the bound colonist and a trader.</summary>
public sealed partial class TradePanel : BasePanel
{
    protected override void Init()
    {
    }
}
