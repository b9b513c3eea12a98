namespace ZoClient.UI.Panels;

/// <summary>The team panel's place in the architecture; its rows read the world and keep no shared state.</summary>
public sealed class TeamPanelModel;
