namespace ZoServer.Ai;

/// <summary>A dropped pile and where it lies, so that it can be walked to before its chunk is loaded.</summary>
[MessagePackObject]
public record struct MiniItemInfo([property: Key(0)] string? Uuid, [property: Key(1)] Int2 Unit)
{
    public readonly bool IsNull() => Uuid is null;
}
