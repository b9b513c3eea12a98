namespace ZoServer.Actors;

/// <summary>An entity that came into the chunks a client holds.</summary>
[MessagePackObject]
public sealed class ToClientEntityJoinAoi
{
    [Key(0)] public Entity? Entity;
}
