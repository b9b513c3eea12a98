namespace ZoClient.UI.Panels;

/// <summary>What the member picker is asked for; whoever opens it fills this first.</summary>
public sealed class SelectEntityPanelModel
{
    /// <summary>Takes the uuid of the member picked.</summary>
    public Action<string>? OnSelect { get; set; }

    public string Title { get; set; } = "";

    /// <summary>Whether guards attack on their own; kept from one opening to the next.</summary>
    public bool AutoAtk { get; set; }
}
