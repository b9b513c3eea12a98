namespace ZoClient.UI.Panels;

/// <summary>Registers the map, the dialogue, the face editor, the ending and the editor tool.</summary>
public static class JourneyPanelTemplates
{
    public static void Register()
    {
        PanelTemplates.Register<MapPanel>(MapPanel.Layout);
        PanelTemplates.Register<ChatPanel>(ChatPanel.Layout);
        PanelTemplates.Register<FacePanel>(FacePanel.Layout);
        PanelTemplates.Register<EndAnimPanel>(EndAnimPanel.Layout);
        PanelTemplates.Register<EditorToolPanel>(EditorToolPanel.Layout);
    }
}
