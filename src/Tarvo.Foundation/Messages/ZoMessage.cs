namespace ZoCore.Event;

/// <summary>The envelope of everything that travels between actors, in memory and over TCP.</summary>
[MessagePackFormatter(typeof(ZoMessageFormatter))]
public sealed class ZoMessage
{
    /// <summary>Turns <see cref="OriginData"/> into <see cref="Data"/> when the message leaves the process.</summary>
    public Func<object, byte[]>? StructSerializeFunc;

    /// <summary>The message that this one forwards or answers.</summary>
    public ZoMessage? SrcMessage;

    /// <summary>The id of the request that this message starts or answers.</summary>
    public string? CallbackId { get; set; }

    public string? SrcId { get; set; }

    public string? DstId { get; set; }

    /// <summary>The kind of message; the actor layer names the values.</summary>
    public int MesType { get; set; }

    /// <summary>The payload as MessagePack.</summary>
    public byte[]? Data { get; set; }

    public long TimeMilli { get; set; }

    /// <summary>The payload itself, while the message stays in memory.</summary>
    public object? OriginData { get; set; }

    public string? Token { get; set; }

    public string? GetSrcId() => SrcId;

    public string? GetDstId() => DstId;

    public void SetSrcId(string? u) => SrcId = u;

    public void SetDstId(string? u) => DstId = u;

    /// <summary>One message of the chain that ends in this one, counted from the oldest (or, reversed, from this).</summary>
    public ZoMessage? GetSrcMessage(int index, bool reverse = false)
    {
        var length = 0;
        for (var link = this; link is not null; link = link.SrcMessage)
            length++;
        if (index < 0 || index >= length)
            return null;

        var found = this;
        for (var steps = reverse ? index : length - 1 - index; steps > 0; steps--)
            found = found?.SrcMessage;
        return found;
    }
}
