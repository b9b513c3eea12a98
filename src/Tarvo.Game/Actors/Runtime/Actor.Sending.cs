namespace ZoServer.Actors;

public abstract partial class Actor
{
    public bool SendMes(ZoMessage mes)
    {
        mes.SetSrcId(uuid);
        if (_actorMgr is not null)
            return _actorMgr.SendMes(mes);

        ZoEngineLogger.LogErrorEnqueue("ActorMgr is Null");
        return false;
    }

    /// <summary>Sends a payload as the object itself where that is safe or allowed, else as bytes.</summary>
    /// <param name="src">The message being answered or passed on; its callback id travels along.</param>
    /// <param name="isOriginData">Allows the receiver to get the very object of a reference type.</param>
    public bool SendTo<T>(
        string? targetUuid, T data, ZoMessageType messageType, ZoMessage? src = null, bool isOriginData = false)
    {
        if (targetUuid is null)
        {
            ZoEngineLogger.LogErrorEnqueue("Target Actor Uuid Is Null");
            return false;
        }

        var canShare = isOriginData || typeof(T).IsValueType || typeof(T) == typeof(string);
        return canShare && _actorMgr?.IsInOneProcess(uuid, targetUuid) == true
            ? SendImmutableData(targetUuid, data, messageType, src)
            : SendBytes(targetUuid, data, messageType, src);
    }

    /// <summary>Sends the object itself, with the serializer that a net bridge needs to put it on the wire.</summary>
    public bool SendImmutableData<T>(string? targetUuid, T data, ZoMessageType messageType, ZoMessage? src = null)
    {
        var message = NewMessage(targetUuid, messageType, src);
        message.OriginData = data;
        message.StructSerializeFunc = PayloadSerializer<T>.Serialize;
        return SendMes(message);
    }

    /// <summary>Sends the payload serialized; a byte array counts as serialized already.</summary>
    public bool SendBytes<T>(string? targetUuid, T data, ZoMessageType messageType, ZoMessage? src = null)
    {
        var bytes = typeof(T) == typeof(byte[]) ? data as byte[] : ZoSerializer.Serialize(data);
        return SendBytes(targetUuid, bytes, messageType, src);
    }

    public bool SendBytes(string? targetUuid, byte[]? data, ZoMessageType messageType, ZoMessage? src = null)
    {
        var message = NewMessage(targetUuid, messageType, src);
        message.Data = data;
        return SendMes(message);
    }

    /// <summary>Passes a message on as a new one that links back to it. The token stays behind.</summary>
    public bool ForwardTo(string? targetUuid, ZoMessage message)
    {
        var forward = NewMessage(targetUuid, message.Kind(), message);
        forward.OriginData = message.OriginData;
        forward.StructSerializeFunc = message.StructSerializeFunc;
        forward.Data = message.Data;
        return SendMes(forward);
    }

    /// <summary>The payload, in whichever form it travelled. Bytes may be a peer's, and are read as such.</summary>
    /// <exception cref="InvalidDataException">The message has no payload.</exception>
    public static T GetMessageData<T>(ZoMessage mes)
    {
        if (mes.OriginData is not null)
            return (T)mes.OriginData;

        return mes.Data is not null && ZoSerializer.DeserializeUntrusted<T>(mes.Data) is { } payload
            ? payload
            : throw new InvalidDataException($"Message {mes.Kind()} Has No {typeof(T).Name} Payload");
    }

    public T GetData<T>(ZoMessage mes) => GetMessageData<T>(mes);

    private ZoMessage NewMessage(string? targetUuid, ZoMessageType messageType, ZoMessage? src) => new()
    {
        SrcId = uuid,
        DstId = targetUuid,
        MesType = (int)messageType,
        TimeMilli = ZoTools.UtcMilliseconds(),
        SrcMessage = src,
        CallbackId = src?.CallbackId,
    };

    /// <summary>One function for each payload type, so that sending makes no delegate.</summary>
    private static class PayloadSerializer<T>
    {
        public static readonly Func<object, byte[]> Serialize = payload => ZoSerializer.Serialize((T)payload);
    }
}
