namespace ZoServer.Actors;

/// <summary>The actors of one side by address. Client and server each have their own and meet only over TCP.</summary>
public sealed class ActorMgr
{
    private readonly ConcurrentDictionary<string, Actor> _actors = new();

    public IReadOnlyDictionary<string, Actor> Actors => _actors;

    public bool RegisterActor(Actor a) => _actors.TryAdd(a.uuid, a);

    /// <summary>Frees the actor's address, whichever actor holds it.</summary>
    public bool UnregisterActor(Actor a) => _actors.TryRemove(a.uuid, out _);

    /// <summary>Delivers on the calling thread; false, without a log line, when nobody has the address.</summary>
    public bool SendMes(ZoMessage mes)
    {
        ZoEngineLogger.LogFile(mes);
        return mes.DstId is not null && _actors.TryGetValue(mes.DstId, out var receiver) && receiver.ReceiveFrom(mes);
    }

    public bool IsInOneProcess(string u1, string u2) =>
        _actors.TryGetValue(u1, out var first)
        && _actors.TryGetValue(u2, out var second)
        && first.machineId == second.machineId;
}
