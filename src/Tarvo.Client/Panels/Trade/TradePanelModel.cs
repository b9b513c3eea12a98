namespace ZoClient.UI.Panels;

/// <summary>The two sides of a trade.</summary>
public sealed partial class TradePanelModel
{
    public BackpackDesc LeftBackpack { get; set; }

    public BackpackDesc RightBackpack { get; set; }
}
