namespace ZoClient.UI.Panels;

/// <summary>The world map's view.</summary>
public sealed partial class MapPanelModel
{
}
