namespace ZoServer.Actors;

/// <summary>A debugging label for an entity.</summary>
[MessagePackObject]
public sealed class ToClientShowDebugTextOnEntity
{
    [Key(0)] public string? Euuid;
    [Key(1)] public string? Text;
}
