namespace ZoServer.Data;

/// <summary>The process-wide holder of the per-install settings, and the lookup of player-facing texts.</summary>
public sealed partial class GlobalCfg
{
    public const string Chinese = "zh_CN";
    public const string English = "en";

    /// <summary>The resource that holds the text tables and the defaults.</summary>
    public const string BuiltInResource = "DataTemplate/GlobalConfig";

    /// <summary>Holds MessagePack, whatever its name says.</summary>
    private const string StoredFile = "config.json";

    public static GlobalCfg Instance { get; internal set; } = new();

    /// <summary>The loaded settings; none until <see cref="Init"/>.</summary>
    public GlobalConfig? Cfg { get; internal set; }

    /// <summary>The display names that the definition tables gave, by key.</summary>
    private readonly Dictionary<string, string> m_TableNames = [];

    /// <summary>The loaded settings, for code that only runs after <see cref="Init"/>.</summary>
    public static GlobalConfig Current =>
        Instance.Cfg ?? throw new InvalidOperationException("I18NMgr Has Not Been Inited");

    public static string Language => Current.language ?? English;

    /// <summary>Starts the configuration; the calling thread becomes the main thread.</summary>
    public static void Init(string internalCfgText, string language, string persistentPath)
    {
        ZoTools.EngineMainThread = Environment.CurrentManagedThreadId;
        AssetsLoader.PersistencePath = persistentPath;
        DataFolderWrites.Forget();
        PrivateDataFolder.Keep(persistentPath);
        InitGlobalConfig(internalCfgText, language);
    }

    /// <summary>Takes everything from the built-in text but the stored language and counters.</summary>
    public static void InitGlobalConfig(string internalCfgText, string language)
    {
        var stored = ReadStored();
        var cfg = JsonMgr.Instance.LoadDataFromText<GlobalConfig>(internalCfgText);
        cfg.language = stored.language ?? language;
        cfg.PersistentCfg = stored.PersistentCfg ?? new PersistentConfig();
        cfg.PersistentCfg.adInfoResp ??= new AdInfoResp();
        foreach (var (key, name) in Instance.m_TableNames)
            EnterChineseName(cfg, key, name);
        Instance.Cfg = cfg;
        SaveCfg();
    }

    /// <summary>
    /// Rewrites the stored settings, without the password. A data folder that cannot be written keeps them for this
    /// run alone, and the start screen says so.
    /// </summary>
    public static void SaveCfg()
    {
        var withoutPassword = new GlobalConfig();
        withoutPassword.ShallowCopyFrom(Current);
        withoutPassword.lastPassword = "";
        DataFolderWrites.TryWrite(StoredFile, () => JsonMgr.Instance.SaveData(withoutPassword, StoredFile, bin: true));
    }

    /// <summary>
    /// A damaged file counts as a missing one, or it would keep the game from ever starting again. It is kept beside
    /// the new one.
    /// </summary>
    private static GlobalConfig ReadStored()
    {
        var path = ZoTools.MakePathAbs(StoredFile);
        ZoTools.SetAsideFolderInTheWay(path, "The stored settings are a file.");
        try
        {
            return JsonMgr.Instance.LoadData<GlobalConfig>(StoredFile, bin: true);
        }
        catch (MessagePackSerializationException e)
        {
            ZoTools.SetAsideDamaged(path, e.Message);
            return new GlobalConfig();
        }
        catch (Exception e) when (DataFolderWrites.IsWriteRefused(e))
        {
            // Out of reach rather than damaged, it may come back; kept beside, it is not written over by the new one.
            // Where nothing can be renamed, nothing is written either, and it stays as it is.
            ZoEngineLogger.LogFileEnqueue($"Cannot Read {path}: {e.Message}");
            ZoTools.SetAsideDamaged(path, e.Message);
            return new GlobalConfig();
        }
    }
}
