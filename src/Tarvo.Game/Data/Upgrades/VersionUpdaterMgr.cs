namespace ZoServer.Data.VersionUpdaters;

/// <summary>Brings the working copy of an older save up to date, before a server starts on it.</summary>
public sealed partial class VersionUpdaterMgr
{
    /// <summary>By the version that a step produces, then by the one it starts from.</summary>
    private readonly Dictionary<string, OrderedDictionary<string, IVersionUpdater>> m_Updaters = [];

    public VersionUpdaterMgr() => RegisterBuiltIn();

    public static VersionUpdaterMgr Instance { get; } = new();

    /// <summary>Loads a whole save. Its place items and entities stay inside their chunks.</summary>
    public static RoomDataMgr GetDataMgr(string folder)
    {
        var worldUuid = Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(folder))) ?? "";
        var dataMgr = new RoomDataMgr(ZoTools.LoadItem<RoomConfig>(worldUuid, folder, true));
        dataMgr._userMgr.LoadAllDataFromMultiFile(folder);
        dataMgr._chunkMgr.LoadAllDataFromMultiFile(folder);
        return dataMgr;
    }

    /// <summary>Writes every record back; the settings, which carry the version, go last.</summary>
    public static void SaveFixedData(RoomDataMgr dataMgr, string folder)
    {
        foreach (var (uuid, user) in dataMgr._userMgr.Items())
        {
            user.FileState = DataFileState.SAVE;
            dataMgr._userMgr.SaveItem(uuid, folder);
        }

        foreach (var (key, chunk) in dataMgr._chunkMgr.Items())
        {
            chunk.FileState = DataFileState.SAVE;
            dataMgr.SaveChunk(Int2.FromInt(key), folder);
        }

        dataMgr.AreaMgr.Save(folder);
        dataMgr.PoiMgr?.SaveToDisk(folder);
        dataMgr.RoiMgr?.SaveToDisk(folder);
        dataMgr.Config.FileState = DataFileState.SAVE;
        ZoTools.SaveItem(dataMgr.Config, folder, true);
    }

    /// <summary>Adds a step; the first one for a pair of versions stays.</summary>
    public void Register(IVersionUpdater updater) =>
        ZoTools.AddDoubleKey(m_Updaters, updater.GetNewVersion(), updater.GetOldVersion(), updater);

    /// <summary>Runs the steps between two versions, if there are any, then follows the current templates.</summary>
    /// <returns>False, with nothing written, when a step fails.</returns>
    public bool UpdateFromTo(
        string oldVersion, string newVersion, string folderPath, [NotNullWhen(true)] out RoomConfig? newCfg)
    {
        newCfg = null;
        FindUpdatePath(out var steps, oldVersion, newVersion);
        var dataMgr = GetDataMgr(folderPath);
        if (!steps.Reverse().All(step => step.UpdateSaveData(dataMgr)))
            return false;

        DefaultUpdateSaveData(dataMgr);
        dataMgr.Config.GameVersion = TemplateMgr.GameVersion;
        SaveFixedData(dataMgr, folderPath);
        newCfg = dataMgr.Config;
        return true;
    }

    /// <summary>Searches depth-first for a chain of steps, and gives it from the last step back to the first.</summary>
    public bool FindUpdatePath(out Queue<IVersionUpdater> updaterQueue, string oldVersion, string newVersion)
    {
        updaterQueue = new Queue<IVersionUpdater>(ChainBack(oldVersion, newVersion) ?? []);
        return updaterQueue.Count > 0;
    }

    private void RegisterBuiltIn() => Register(new Updater_1d00_1d01());

    private IVersionUpdater[]? ChainBack(string oldVersion, string newVersion)
    {
        if (!m_Updaters.TryGetValue(newVersion, out var steps))
            return null;
        if (steps.TryGetValue(oldVersion, out var direct))
            return [direct];

        foreach (var (middleVersion, step) in steps)
        {
            if (ChainBack(oldVersion, middleVersion) is { } earlier)
                return [step, .. earlier];
        }

        return null;
    }
}
