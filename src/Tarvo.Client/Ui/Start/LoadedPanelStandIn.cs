namespace ZoClient.UI;

/// <summary>A plain loading screen, for as long as the finished one has no template of its own.</summary>
public static class LoadedPanelStandIn
{
    public static void Register()
    {
        if (!Templates.Has($"UI/{nameof(LoadedPanel)}"))
            PanelTemplates.Register<LoadedPanel>(_ => Stack());
    }
}
