namespace ZoClient.UI.Panels;

/// <summary>The dialogue under way.</summary>
public sealed partial class ChatPanelModel
{
    public string? ChatTarget { get; set; }
}
