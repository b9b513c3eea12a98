namespace ZoServer.Actors;

/// <summary>Asks for the world's configuration, which the answer carries.</summary>
[MessagePackObject]
public sealed class ToAnyAskConfig
{
    [Key(0)] public RoomConfig? config;
}
