namespace ZoServer.Simulation;

// Each connection serializes a payload as it receives it, so a caller may change the object afterwards.
public sealed partial class RoomDataActor
{
    /// <summary>Sends to every user who is in the world.</summary>
    public void BroadCastMessageToAll<T>(T data, ZoMessageType eType, ZoMessage? srcMsg = null)
    {
        foreach (var (loaderUuid, loader) in AOIChunkLoader)
        {
            if (IsCamera(loader))
                SendToTeamClient(loaderUuid, data, eType, srcMsg);
        }
    }

    /// <summary>Sends to every user whose team holds the chunk.</summary>
    public void BroadCastMessageToAoi<T>(T data, ZoMessageType eType, ZoMessage? srcMsg, Int2 msgChunk)
    {
        foreach (var (team, bridgeUuid) in _dataMgrForWrite.ConnectedUsers)
        {
            if (IsTeamLoadUnit(team, msgChunk))
                SendImmutableData(bridgeUuid, data, eType, srcMsg);
        }
    }

    /// <summary>Sends to every user whose team holds the chunk of the position.</summary>
    public void BroadCastMessageToAoi<T>(T data, ZoMessageType eType, ZoMessage? srcMsg, Vector3 pos) =>
        BroadCastMessageToAoi(data, eType, srcMsg, _dataMgrForWrite.CalcChunkUnit(pos));

    /// <summary>Sends to the team's user, if connected.</summary>
    public void SendToTeamClient<T>(string? teamName, T data, ZoMessageType eType, ZoMessage? srcMsg = null)
    {
        if (BridgeOfTeam(teamName) is { } bridgeUuid)
            SendImmutableData(bridgeUuid, data, eType, srcMsg);
    }

    private string? BridgeOfTeam(string? teamName) =>
        teamName is null ? null : _dataMgrForWrite.NameMapRunTimeClient.GetValueOrDefault(teamName);
}
