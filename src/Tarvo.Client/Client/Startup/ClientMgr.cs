using System.Text.Json;

namespace ZoClient;

/// <summary>What the client keeps for the whole process: its settings, the world list and the world in play.</summary>
public sealed class ClientMgr
{
    /// <summary>The folder of both record stores: the data folder itself.</summary>
    public const string RecordFolder = "";

    private const int MaxDefaultNames = 10_000;

    public static ClientMgr Instance { get; internal set; } = new();

    public DataMgr<ClientSetting> SettingMgr { get; } = new();

    /// <summary>The world list.</summary>
    public DataMgr<ClientRoomConfig> ClientRoomCfgMgr { get; } = new();

    /// <summary>The world being entered or played.</summary>
    public ClientRoomConfig? ClientRoomCfg { get; set; }

    public ClientLoader? Loader { get; internal set; }

    /// <summary>Why the last visit ended or never began; the start panel shows and clears it.</summary>
    public string? ServerException { get; set; }

    /// <summary>The shared world whose host typed a wrong password; the start panel asks for it again.</summary>
    public string? WrongPasswordOf { get; set; }

    /// <summary>The shared world whose password its host has just typed: when it is refused, the window says so.</summary>
    public string? PasswordTypedFor { get; set; }

    /// <summary>
    /// The world of another host that the join form has just put on the list, until that host first lets the player
    /// in: a join that fails before that leaves no world behind.
    /// </summary>
    public string? UnjoinedWorld { get; set; }

    public bool IsInited { get; private set; }

    /// <summary>The stored settings; the defaults before <see cref="Init"/>.</summary>
    public ClientSetting Setting => SettingMgr.GetItem(ClientSetting.DefaultUuid) ?? new ClientSetting();

    /// <summary>Makes what runs the loops of a visit.</summary>
    internal Func<ILoopRunner> CreateLoopRunner { get; set; } = () => new ThreadLoopRunner();

    /// <summary>Where a world hosted here listens; null for what its sharing asks. Tests keep to the loopback address.</summary>
    internal System.Net.IPAddress? HostAddress { get; set; }

    /// <summary>Loads the game's definitions and the settings, once in a process.</summary>
    public void Init()
    {
        if (IsInited)
            return;

        IsInited = true;
        TemplateMgr.Instance.Init();
        TemplateMgrChecker.CheckAll();
        LoadSettings();
    }

    /// <summary>The first numbered default name that no world has; empty when all are taken.</summary>
    public string GetNewRoomName()
    {
        var word = GlobalCfg.GetText("世界");
        return Enumerable.Range(0, MaxDefaultNames)
            .Select(number => word + number)
            .FirstOrDefault(name => !IsWorldNameTaken(name), "");
    }

    /// <summary>Save folders are told apart without regard to case on some systems.</summary>
    public bool IsWorldNameTaken(string name) =>
        ClientRoomCfgMgr.Values().Any(world => string.Equals(world.uuid, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Puts a world on the list and writes its record; its password is kept apart, encrypted.</summary>
    public void SaveRoom(ClientRoomConfig world)
    {
        if (world.UserInfo?.Pwd is { } password)
            new RememberedPasswords().Remember(world.uuid, password);

        world.FileState = DataFileState.SAVE;
        ClientRoomCfgMgr.TryAddItem(world, replace: true);
        ClientRoomCfgMgr.SaveItem(world.uuid, RecordFolder);
    }

    private void LoadSettings()
    {
        foreach (var file in SettingMgr.ListFiles(RecordFolder))
        {
            try
            {
                SettingMgr.TryAddItem(JsonMgr.Instance.LoadData<ClientSetting>(file));
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException
                or ArgumentException)
            {
                ZoTools.SetAsideDamaged(file, e.Message);
            }
        }

        SettingMgr.TryAddItem(new ClientSetting());
        DataFolderWrites.TryWrite("The Settings", () => SettingMgr.SaveItem(ClientSetting.DefaultUuid, RecordFolder));
    }
}
