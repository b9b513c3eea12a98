namespace ZoClient;

/// <summary>Makes the client's scenes and screens known to the engine.</summary>
public static class ClientResources
{
    public static void Register()
    {
        Captions.Translate = Translate;
        ClientScenes.Register();
        PlayTemplates.Register();
        ScaffoldingMaterials.Register();
        StateBarTemplates.Register();
        InteractionTemplates.Register();
        GoodsPanelTemplates.Register();
        JourneyPanelTemplates.Register();
        ServiceTemplates.Register();
    }

    /// <summary>A scene is built before its loader has read the texts; its captions are refreshed then.</summary>
    private static string Translate(string key) => GlobalCfg.Instance.Cfg is null ? key : GlobalCfg.GetText(key);
}
