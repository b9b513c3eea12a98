namespace ZoClient.UI.Panels;

/// <summary>The colonist whose face is being changed.</summary>
public sealed partial class FacePanelModel
{
}
