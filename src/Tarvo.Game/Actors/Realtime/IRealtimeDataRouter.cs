namespace ZoServer.Actors;

/// <summary>Reads one small piece of live data from the server's world and writes it into a client's copy.</summary>
public interface IRealtimeDataRouter
{
    ZoDataRouterId GetReqId();

    byte[]? GetData(RoomDataMgr dataMgr, Dictionary<string, string>? pp);

    void SyncData(RoomDataMgr dataMgr, Dictionary<string, string>? pp, byte[] data);
}
