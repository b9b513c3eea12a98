namespace ZoServer.Actors;

/// <summary>The game clock, sent once a second.</summary>
[MessagePackObject]
public sealed class ToClientSyncDayTime
{
    [Key(0)] public int ServerFrameCount;
}
