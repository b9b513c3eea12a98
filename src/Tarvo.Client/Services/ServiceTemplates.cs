/*
 * Pairs panel types with the static methods that build their trees; Register hands the methods
 * over without calling them.
 */
namespace ZoClient.Services;

/// <summary>Registers the panels of revival and sign-in.</summary>
public static class ServiceTemplates
{
    public static void Register()
    {
        PanelTemplates.Register<DeadPanel>(DeadPanel.Layout);
        PanelTemplates.Register<ReanimatePanel>(ReanimatePanel.Layout);
        PanelTemplates.Register<PlatformLoginPanel>(PlatformLoginPanel.Layout);
    }
}
