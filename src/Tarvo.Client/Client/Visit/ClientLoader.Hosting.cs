using System.Net;
using System.Net.Sockets;

namespace ZoClient;

// The server of a world that runs inside this program.
public sealed partial class ClientLoader
{
    private const string Loopback = "127.0.0.1";
    private const float UpgradeResultSeconds = 3;
    private const float OlderSaveTipSeconds = 12;

    private readonly DifficultySettings _difficulty = new();

    /// <summary>Shown once the play screen is up: the loading may take longer than a tip stays.</summary>
    private string? _tipOnPlayScreen;

    /// <summary>The server that this program hosts for the visit; none when the world is another's.</summary>
    private RoomServer? _ownServer;

    /// <summary>The configuration that the hosted world runs with.</summary>
    public RoomConfig? ServerRoomConfig { get; private set; }

    private static bool NeedsUpgrade(ClientRoomConfig world) =>
        world is { Mode: ServerMode.LOCAL, RoomConfig.GameVersion: not TemplateMgr.GameVersion };

    private void ShowTipOnPlayScreen()
    {
        if (_tipOnPlayScreen is not { } tip || RoomClient is not { IsPanelInit: true })
            return;

        UIManager.instance.ShowTip(tip, OlderSaveTipSeconds);
        _tipOnPlayScreen = null;
    }

    /// <summary>The port on which the server listens; none when it could not start, and the visit is over.</summary>
    private int? StartServer(ClientRoomConfig world)
    {
        if (world.RoomConfig is not { } slot)
        {
            EngineLog.Error("单机模式下房间配置错误");
            GiveUp(world.IsDamaged ? VisitFailure.NoWholeSave(world.uuid) : VisitFailure.BadRecord);
            return null;
        }

        try
        {
            return OpenWorld(world, slot) is not { } server ? null
                : IsWrongHostPassword(world, server) ? AskPasswordAgain(world, server)
                : Host(world, server);
        }
        catch (Exception e)
        {
            // A save can be damaged in any way, and none may leave the player in an empty scene.
            // A folder that cannot be written is the player's to mend, and told in words alone.
            var cannotWrite = WriteRefusals.WhyCannotOpen(world.uuid, e);
            if (cannotWrite is null)
                ZoEngineLogger.LogErrorEnqueue($"Cannot Open {world.uuid}: {e}");
            else
                ZoEngineLogger.LogFileEnqueue($"Cannot Open {world.uuid}: {e}");
            GiveUp(cannotWrite ?? e switch
            {
                WorldInUseException => VisitFailure.WorldInUse,
                SocketException => VisitFailure.PortTaken(slot.serverPort),
                _ => VisitFailure.UnreadableSave(world.uuid, e.Message),
            });
            return null;
        }
    }

    /// <summary>The lock is taken before the stage is touched, and passes to the server.</summary>
    private RoomServer? OpenWorld(ClientRoomConfig world, RoomConfig selected)
    {
        var worldLock = WorldLock.Acquire(world.uuid);
        RoomServer? server = null;
        try
        {
            if (ChooseSlot(world, selected) is not { } slot || GenerateStageSlot(world, slot, worldLock) is not { } config)
                return null;

            // A world made before hosts were recorded is its player's: only this program ever hosts it.
            if (string.IsNullOrEmpty(config.mainPlayerUuid))
                config.mainPlayerUuid = world.UserInfo?.uuid;
            ServerRoomConfig = config;
            _difficulty.SetDifficulty(config.DifficultyId);
            server = new RoomServer("server-" + Guid.NewGuid(), config, new ActorMgr(), worldLock);
        }
        finally
        {
            if (server is null)
                worldLock.Dispose();
        }

        SaveNewWorld(server);
        return server;
    }

    /// <summary>A new world is on disk before anything else can happen to it.</summary>
    private static void SaveNewWorld(RoomServer server)
    {
        try
        {
            server.DataActor.SaveNewWorld();
        }
        catch
        {
            server.Destroy();
            throw;
        }
    }

    /// <summary>
    /// The selected slot when every record of it can be read, else the newest such slot; the player is told which was
    /// opened whenever a slot of the world cannot be read. A newer slot that is whole but for records of users opens
    /// without them instead of a whole one that lacks users, or of none, and the player is told whose were set aside.
    /// None, and the visit is over, when no slot can be opened; nothing is deleted then.
    /// </summary>
    private RoomConfig? ChooseSlot(ClientRoomConfig world, RoomConfig selected)
    {
        var slots = world.ConfigSlots
            .Where(slot => slot.Key != RoomConfig.StageSlotName && slot.Value != selected)
            .Select(slot => slot.Value)
            .OrderByDescending(slot => slot.lastUpdateTime)
            .Prepend(selected)
            .ToList();
        // What is wrong with a slot is for the log; the player is told in plain words below.
        (RoomConfig Slot, IReadOnlyList<string> LostUsers)? openable;
        bool hasUnlistedSlot;
        using (ZoEngineLogger.RedirectErrors(ZoEngineLogger.LogFileEnqueue))
        {
            openable = WorldSaves.OpenableSlot(slots, world.uuid);
            hasUnlistedSlot = openable is not null && WorldSaves.HasUnlistedSlot(world.uuid);
        }

        if (openable is not var (whole, lostUsers))
        {
            var damage = WorldSaves.FindDamage(selected, world.uuid) ?? "";
            GiveUp(VisitFailure.NoWholeSave(world.uuid, ZoTools.MakePathAbs(selected.SlotFolder()), selected.SlotUuid, damage));
            return null;
        }

        // A slot whose configuration cannot be read is not even listed; it may well have been the newest.
        string? opened = null;
        if (lostUsers.Count > 0)
            opened = VisitFailure.LostUsers(world.uuid, lostUsers, world.UserInfo?.uuid);
        else if (whole != selected || hasUnlistedSlot)
            opened = VisitFailure.OpenedOlderSave(world.uuid, whole.SlotUuid, whole.lastUpdateTime);

        if (opened is not null)
        {
            world.SelectSlot = whole.SlotUuid!;
            ZoEngineLogger.LogFileEnqueue(opened);
            _tipOnPlayScreen = opened;
        }

        return whole;
    }

    private RoomConfig? GenerateStageSlot(ClientRoomConfig world, RoomConfig slot, WorldLock worldLock)
    {
        var versions = $"Update Save Version From {slot.GameVersion} To {TemplateMgr.GameVersion}";
        var isUpgrade = NeedsUpgrade(world);
        if (WorldSaves.PrepareStage(worldLock, slot) is not { } config)
        {
            GiveUp(isUpgrade ? "Cannot " + versions : VisitFailure.BadRecord);
            return null;
        }

        if (isUpgrade)
            UIManager.instance.ShowTip("Success To " + versions, UpgradeResultSeconds);

        return world.ConfigSlots[RoomConfig.StageSlotName] = config;
    }

    /// <summary>Opens the port before any loop starts, so the client never connects to a stranger who holds it.</summary>
    private int Host(ClientRoomConfig world, RoomServer server)
    {
        try
        {
            if (world.UserInfo is { } host)
                KeyForThisComputer(world.uuid, host, server);
            var port = ((IPEndPoint)server.Listen(IsVisiting, CM.HostAddress).LocalEndpoint).Port;
            _ownServer = server;
            world.LastTime = ZoTools.UtcMilliseconds();
            CM.SaveRoom(world);
            ZoEngineLogger.LogEnqueue("Local Server Thread Start.");
            _loops.Start(server, () => server.Run(IsVisiting, out _));
            return port;
        }
        catch
        {
            server.Destroy();
            throw;
        }
    }

    /// <summary>
    /// Whether the host of a shared world brings a password that the world does not take: one typed for a remembered
    /// password that could not be read. It is found here, before the password is remembered, and before any
    /// connection. A world that is not shared gets a new password instead (<see cref="KeyForThisComputer"/>), and one
    /// whose host never joined takes any.
    /// </summary>
    private bool IsWrongHostPassword(ClientRoomConfig world, RoomServer server) =>
        world.UserInfo is { } host
        && ServerRoomConfig is { shareInNet: true }
        && server.DataActor.HasUser(host.uuid)
        && !server.DataActor.IsHostPassword(host.uuid, host.Pwd ?? AppSettings.Current.QuickGamePassword);

    /// <summary>Back at the start panel, which asks for the password again and says that it was wrong.</summary>
    private int? AskPasswordAgain(ClientRoomConfig world, RoomServer server)
    {
        server.Destroy();
        world.UserInfo?.Pwd = null;
        ZoEngineLogger.LogEnqueue($"The Host Of {world.uuid} Typed A Password That Is Not The World's");
        CM.WrongPasswordOf = world.uuid;
        EndVisit();
        Stage.LoadScene(ClientScenes.Start);
        return null;
    }

    /// <summary>
    /// A world that is not shared, and whose password this computer does not know, gets a new one for its host, kept
    /// with the remembered passwords: one copied from another computer, or whose remembered password was lost. A
    /// shared world keeps the password that its players type.
    /// </summary>
    private static void KeyForThisComputer(string worldName, ClientUser host, RoomServer server)
    {
        if (server.DataActor.IsHostPassword(host.uuid, host.Pwd ?? AppSettings.Current.QuickGamePassword))
            return;

        var password = NewWorldRecord.NewPassword();
        if (!server.DataActor.RekeyHost(host.uuid, password))
            return;

        host.Pwd = password;
        ZoEngineLogger.LogEnqueue($"The Host Of {worldName} Has A New Password: This Computer Did Not Know The Old One");
    }
}
