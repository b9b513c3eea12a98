namespace ZoServer.Actors;

/// <summary>Asks to join the world, as a known user or as a new one.</summary>
[MessagePackObject]
public struct ToServerJoinServer
{
    [Key(0)] public string? name;

    /// <summary>The password, enciphered.</summary>
    [Key(1)] public string? pwd;

    [Key(2)] public string? email;

    /// <summary>The name of a new user's first colonist.</summary>
    [Key(3)] public string? initMember;
}
