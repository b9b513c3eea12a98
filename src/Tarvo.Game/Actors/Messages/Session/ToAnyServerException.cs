namespace ZoServer.Actors;

/// <summary>Reports an exception that ended a tick.</summary>
[MessagePackObject]
public sealed class ToAnyServerException
{
    [Key(0)] public string? Error;
}
