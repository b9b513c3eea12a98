namespace ZoServer.Actors;

/// <summary>A bind answer that waits for its entity to arrive.</summary>
[MessagePackObject]
public struct InClientWaitForBindEntity
{
    [Key(0)] public ToAnyUpdateEntityBind SrcResp;
    [Key(1)] public long StartTime;
}
