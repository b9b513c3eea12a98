namespace ZoServer.Actors;

/// <summary>Recruits free creatures into an entity's team, each with a first command.</summary>
[MessagePackObject]
public struct ToServerAddTeamMember
{
    [Key(0)] public string? TeamEntityUuid;
    [Key(1)] public Dictionary<string, TaskCommand>? EntityCmds;
}
