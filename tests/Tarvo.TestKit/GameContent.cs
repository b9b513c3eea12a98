using ZoBridge;
using ZoCore.Data;
using ZoServer.Data;

namespace Tarvo.TestKit;

/// <summary>Replaces the process-wide definitions and texts, so that each test starts from untouched ones.</summary>
public static class GameContent
{
    /// <summary>The game's own content, which the build copies beside the tests.</summary>
    public static string ShippedRoot { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static TemplateMgr LoadShipped(string language = GlobalCfg.English) => Load(ShippedRoot, language);

    /// <summary>Loads the "DataTemplate" folder under a resource root. No settings file is read or written.</summary>
    public static TemplateMgr Load(string resourceRoot, string language = GlobalCfg.English)
    {
        Clear();
        AssetsLoader.ResourceRoot = resourceRoot;
        try
        {
            var cfg = JsonMgr.Instance.LoadDataFromText<GlobalConfig>(AssetsLoader.LoadText(GlobalCfg.BuiltInResource));
            cfg.language = language;
            GlobalCfg.Instance.Cfg = cfg;
            TemplateMgr.Instance.Init();
            return TemplateMgr.Instance;
        }
        finally
        {
            AssetsLoader.ResourceRoot = ShippedRoot;
        }
    }

    /// <summary>Back to the state of a new process: no settings, no definitions.</summary>
    public static void Clear()
    {
        GlobalCfg.Instance = new GlobalCfg();
        TemplateMgr.Instance = new TemplateMgr();
    }
}
