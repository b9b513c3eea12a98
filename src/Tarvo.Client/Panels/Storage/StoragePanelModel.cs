namespace ZoClient.UI.Panels;

/// <summary>What the storage panel keeps between openings.</summary>
public sealed class StoragePanelModel
{
    /// <summary>How many pieces a click moves into the storage; 0 moves one.</summary>
    public int BackpackListAdjCount { get; set; }
}
