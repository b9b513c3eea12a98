namespace ZoServer.Actors;

/// <summary>Checks join requests before the world actor sees them, and answers those that fail.</summary>
public sealed class LoginUserActor(
    string u, ActorMgr mgr, string serverActorUuid, string dataActorUuid, ReadOnlyRoomDataMgr roomDataMgrForRead)
    : SceneActor(u, mgr, serverActorUuid, dataActorUuid, roomDataMgrForRead)
{
    private const string AuthenticationFailed = "身份验证异常";
    private const string NoPassword = "密码为空";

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
                ZoEngineLogger.LogErrorEnqueue("Cannot Check Join Request: " + e.Message);
            }
        }
    }

    public void ProcessJoinServer(ZoMessage msg)
    {
        if (msg.GetSrcMessage(0) is not { } fromWire || RoomDataActor.GetServerNetBridge(msg) is not { } bridgeUuid)
            return;

        var request = GetData<ToServerJoinServer>(msg);
        if (FindRefusal(request, fromWire, bridgeUuid) is not { } refusal)
        {
            ZoEngineLogger.LogEnqueue($"{request.name} Joined Server.");
            ForwardTo(_dataActorUuid, msg);
            return;
        }

        ZoEngineLogger.LogEnqueue($"{request.name} Failed To Join Server: {refusal}.");
        var answer = new ToClientJoinServerResponse { Info = refusal };
        SendTo(bridgeUuid, answer, ZoMessageType.TO_CLIENT_JOIN_SERVER_RESPONSE, msg);
    }

    /// <summary>A known user proves the password by the request's token; a new name goes to the first to ask.</summary>
    private string? FindRefusal(ToServerJoinServer request, ZoMessage fromWire, string bridgeUuid)
    {
        if (!JoinRules.IsNameAllowed(request.name, bridgeUuid, DataMgr, ActorMgr))
            return JoinRules.WrongName;

        if (DataMgr.UserMgrForRead.GetItem(request.name) is { } user)
        {
            if (Credentials.HasValidToken(fromWire, user.Pwdsha))
                return null;
            return string.IsNullOrEmpty(request.pwd) ? AuthenticationFailed : JoinRules.WrongName;
        }

        if (request.pwd is null)
            return NoPassword;
        return Credentials.DigestOfEnciphered(request.pwd) is null ? AuthenticationFailed : null;
    }
}
