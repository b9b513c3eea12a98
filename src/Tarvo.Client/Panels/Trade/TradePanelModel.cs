namespace ZoClient.UI.Panels;

/// <summary>The two sides of a trade: the player's colonist on the left, the partner on the right.</summary>
public sealed class TradePanelModel
{
    public BackpackDesc LeftBackpack { get; set; }

    public BackpackDesc RightBackpack { get; set; }
}
