using System.Net;

namespace ZoServer.Actors;

/// <summary>Checks join requests before the world actor sees them, and answers those that fail.</summary>
public sealed class LoginUserActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : SceneActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead)
{
    public const string AuthenticationFailed = "身份验证异常";
    public const string NoPassword = "密码为空";
    public const string ClockTooFarOff = "电脑的时钟与服务器相差太远，请校准时钟后再加入。";
    public const string OwnersWorld = "这个世界只属于创建它的玩家。";
    public const string TooManyWrongPasswords = "这个地址输错密码的次数太多，请一分钟后再试。";

    /// <summary>The names and tokens of the joins let in, by their time: a join is taken once, and only while it is new.</summary>
    private readonly Dictionary<string, long> _spentTokens = [];

    private readonly WrongPasswords _wrongPasswords = new();
    private readonly NewNames _newNames = new();

    public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        foreach (var message in PullMessages())
        {
            if (message.Kind() != ZoMessageType.TO_SERVER_JOIN_SREVER)
                continue;

            try
            {
                ProcessJoinServer(message);
            }
            catch (Exception e)
            {
                ZoEngineLogger.LogPeerErrorEnqueue("Cannot Check Join Request: " + e.Message);
            }
        }
    }

    public void ProcessJoinServer(ZoMessage msg)
    {
        if (msg.GetSrcMessage(0) is not { } fromWire || RoomDataActor.GetServerNetBridge(msg) is not { } bridgeUuid)
            return;

        ForgetOldTokens();
        var request = GetData<ToServerJoinServer>(msg);
        var (address, isOwnProgram) = Caller(bridgeUuid);
        var isQuiet = !isOwnProgram && _wrongPasswords.IsLocked(address);
        var refusal = isOwnProgram
            ? FindRefusal(request, fromWire, bridgeUuid)
            : FindStrangersRefusal(request, fromWire, bridgeUuid, address, ZoTools.UtcMilliseconds());
        if (refusal is null)
        {
            _spentTokens[SpentKey(request, fromWire)] = fromWire.TimeMilli;
            ZoEngineLogger.LogEnqueue($"{request.name} Joined Server.");
            ForwardTo(_dataActorUuid, msg);
            return;
        }

        // An address that guesses on has said so in one line already.
        if (!isQuiet)
            ZoEngineLogger.LogEnqueue($"{UserNames.ForLog(request.name)} Failed To Join Server: {refusal}.");
        var answer = new ToClientJoinServerResponse { Info = refusal };
        SendTo(bridgeUuid, answer, ZoMessageType.TO_CLIENT_JOIN_SERVER_RESPONSE, msg);
    }

    /// <summary>Where the join comes from, and whether it is the client of the program that hosts this server.</summary>
    private (IPAddress Address, bool IsOwnProgram) Caller(string bridgeUuid) =>
        ActorMgr.Actors.TryGetValue(bridgeUuid, out var actor) && actor is ServerNetBridge { Peer: { } peer } bridge
            ? (Plain(peer.Address), bridge.IsOwnProgram)
            : (IPAddress.None, false);

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// A join from anywhere but this program's own client: an address that has guessed wrong too often waits before
    /// its password is even looked at, and new names are bounded. The world's own program is spared all of it.
    /// </summary>
    private string? FindStrangersRefusal(
        ToServerJoinServer request, ZoMessage fromWire, string bridgeUuid, IPAddress address, long now)
    {
        if (_wrongPasswords.WaitFor(address, now) > 0)
            return TooManyWrongPasswords;
        if (FindNameRefusal(request, fromWire, bridgeUuid) is { } refusal)
            return refusal;

        if (FindPasswordRefusal(request, fromWire) is { } wrong)
        {
            if (_wrongPasswords.Fail(address, now))
                ZoEngineLogger.LogFileEnqueue(
                    $"Joins From {address} Wait A Minute After Each Wrong Password: {WrongPasswords.FreeTries} In A Row");
            return wrong;
        }

        _wrongPasswords.Succeed(address);
        if (DataMgr.UserMgrForRead.HasItem(request.name) || request.name == DataMgr.Config.mainPlayerUuid)
            return null;

        refusal = _newNames.Refusal(address, DataMgr.UserMgrForRead.Count, DataMgr.UserMgrForRead.HasItem, now);
        if (refusal is null)
            _newNames.Take(address, request.name!, now);
        return refusal;
    }

    private string? FindRefusal(ToServerJoinServer request, ZoMessage fromWire, string bridgeUuid) =>
        FindNameRefusal(request, fromWire, bridgeUuid) ?? FindPasswordRefusal(request, fromWire);

    /// <summary>What a join is refused for whatever its password: the name, the clock, a world that is not shared.</summary>
    private string? FindNameRefusal(ToServerJoinServer request, ZoMessage fromWire, string bridgeUuid)
    {
        if ((JoinRules.NameRefusal(request.name, bridgeUuid, DataMgr, ActorMgr)
                ?? JoinRules.FirstVisitRefusal(request, DataMgr)) is { } refusal)
            return refusal;
        if (!Credentials.IsOnTime(fromWire))
            return ClockTooFarOff;

        var host = DataMgr.Config.mainPlayerUuid is { Length: > 0 } named ? named : null;
        return host is not null && request.name != host && !DataMgr.Config.shareInNet ? OwnersWorld : null;
    }

    /// <summary>
    /// A join proves the password twice: by the request's token, which the client keys with the password's digest,
    /// and by the enciphered password itself, so that a stolen digest alone lets nobody in. A new name needs the
    /// world's password, which is its host's.
    /// </summary>
    private string? FindPasswordRefusal(ToServerJoinServer request, ZoMessage fromWire)
    {
        var password = Credentials.Decipher(request.pwd);
        var isProven = fromWire.Token is not null
            && !_spentTokens.ContainsKey(SpentKey(request, fromWire))
            && password is not null
            && Credentials.HasValidToken(fromWire, Credentials.Digest(password));
        if (DataMgr.UserMgrForRead.GetItem(request.name) is { } user)
        {
            if (isProven && Credentials.IsPasswordOf(password, user.Pwdsha))
                return null;
            return string.IsNullOrEmpty(request.pwd) ? AuthenticationFailed : JoinRules.WrongName;
        }

        if (request.pwd is null)
            return NoPassword;
        if (!isProven)
            return AuthenticationFailed;

        var host = DataMgr.Config.mainPlayerUuid is { Length: > 0 } named ? named : null;
        if (host is null || request.name == host)
            return null;
        return DataMgr.UserMgrForRead.GetItem(host) is { } hostUser && Credentials.IsPasswordOf(password, hostUser.Pwdsha)
            ? null
            : JoinRules.WrongName;
    }

    private static string SpentKey(ToServerJoinServer request, ZoMessage fromWire) =>
        $"{request.name}\n{fromWire.Token}";

    private void ForgetOldTokens()
    {
        var now = ZoTools.UtcMilliseconds();
        foreach (var (token, time) in _spentTokens.ToArray())
        {
            if (Math.Abs(now - time) > Credentials.MaxClockDifference)
                _spentTokens.Remove(token);
        }
    }
}
