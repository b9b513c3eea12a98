/*
 * Matches answers to requests by callback id: SendWithCallback stores the callback,
 * ProcessCallback runs it when the answer comes, and ClearCallback drops what stayed unanswered.
 */
namespace ZoServer.Actors;

public abstract partial class Actor
{
    private const int UsualMaxCallbacks = 10000;

    private readonly ConcurrentDictionary<string, ActorCallback> _callbacks = new();

    /// <summary>Sends a request whose answer runs the callback. One that is not delivered just times out.</summary>
    public bool SendWithCallback<T>(
        string? targetUuid,
        T data,
        ZoMessageType msgType,
        ZoMessage? src,
        Action<ZoMessage> callback,
        int timeout,
        bool isOriginData = false)
    {
        var request = NewMessage(targetUuid, msgType, src);
        // Replaces the id that NewMessage copied from src, so the answer finds this request and
        // not the earlier one.
        request.CallbackId = Guid.NewGuid().ToString();
        request.StructSerializeFunc = PayloadSerializer<T>.Serialize;
        if (isOriginData)
            request.OriginData = data;
        else
            request.Data = ZoSerializer.Serialize(data);

        if (_callbacks.Count > UsualMaxCallbacks)
            ZoEngineLogger.LogErrorEnqueue("Too Many Callback! Have You Process Or Clear Callbacks?");
        // Stored before sending, since another thread may answer before SendMes returns.
        _callbacks.TryAdd(request.CallbackId, new ActorCallback(request.TimeMilli, timeout, callback));

        SendMes(request);
        return true;
    }

    public bool IsRegisterCallback(string? callbackUuid) =>
        callbackUuid is not null && _callbacks.ContainsKey(callbackUuid);

    /// <summary>Runs and forgets the callback that the message answers, unless it came too late.</summary>
    public void ProcessCallback(ZoMessage msg)
    {
        if (msg.CallbackId is not { } id || !_callbacks.TryGetValue(id, out var pending))
            return;

        // With start 1000 and timeout 500, an answer at 1500 still counts and one at 1501 is late;
        // the late entry stays for ClearCallback.
        if (pending.IsOverdue)
        {
            ZoEngineLogger.LogErrorEnqueue("Get A Callback Message But It's Timeout");
            return;
        }

        pending.callback(msg);
        _callbacks.TryRemove(id, out _);
    }

    /// <summary>Forgets the requests whose time is up.</summary>
    public void ClearCallback()
    {
        // The predicate itself removes, so the count covers just the entries this call took out.
        var cleared = _callbacks.Count(entry => entry.Value.IsOverdue && _callbacks.TryRemove(entry));
        if (cleared > 0)
            ZoEngineLogger.LogErrorEnqueue($"Clear {cleared} Timeout Callback");
    }
}
