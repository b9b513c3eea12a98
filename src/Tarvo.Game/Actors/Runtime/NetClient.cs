namespace ZoServer.Actors;

/// <summary>An actor that stands for one end of a connection.</summary>
public abstract class NetClient(string u, ActorMgr mgr, string? name, string? email, string? pwd) : Actor(u, mgr)
{
    public string? Name { get; set; } = name;

    public string? Email { get; set; } = email;

    public string? Pwd { get; set; } = pwd;
}
