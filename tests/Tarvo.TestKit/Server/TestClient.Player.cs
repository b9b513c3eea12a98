using static ZoServer.Actors.ZoMessageType;

namespace Tarvo.TestKit;

// What a player does and sees.
public sealed partial class TestClient
{
    /// <summary>The name of the user, and of the team.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The answer to the successful join.</summary>
    public ToClientJoinServerResponse Welcome { get; private set; }

    /// <summary>The server's live record of this user.</summary>
    public ClientUser User =>
        Server.World._userMgr.GetItem(Name) ?? throw new InvalidOperationException("This client has not joined.");

    /// <summary>The server's live record of the colonist that this user controls.</summary>
    public Entity Colonist => Server.World._entityMgr.GetItem(User.BindEntityUuid)
        ?? throw new InvalidOperationException($"The colonist of {Name} is not in the world.");

    /// <summary>A join as the game's forms make it, whose first colonist is named after its user.</summary>
    public static ToServerJoinServer JoinRequest(string? name, string password = UsualPassword) =>
        new() { name = name, pwd = Credentials.Encipher(password), initMember = name };

    /// <summary>Asks to join and returns the answer, whether it is a welcome or a refusal.</summary>
    public ToClientJoinServerResponse Join(string? name, string password = UsualPassword)
    {
        var digestBefore = Digest;
        Digest = Credentials.Digest(password);
        var answer = Ask<ToClientJoinServerResponse>(
            TO_SERVER_JOIN_SREVER, JoinRequest(name, password), TO_CLIENT_JOIN_SERVER_RESPONSE);
        if (answer is { Success: true, UserName: { } userName })
            (Name, Welcome) = (userName, answer);
        else
            Digest = digestBefore;
        return answer;
    }

    /// <summary>Gives the team every research there is, as if it had paid for each.</summary>
    public void ResearchEverything()
    {
        foreach (var (node, _) in TemplateMgr.Instance.ResearchNodes.Items())
            User.NodesResearched[node] = true;
        User.RefreshUuidsResearched();
    }

    /// <summary>Leaves a shared world.</summary>
    public void Leave() => Request(TO_SERVER_CLIENT_EXIT, 0);

    /// <summary>Sends one step of steering towards a world direction.</summary>
    public void Steer(Vector3 direction) => Send(
        TO_SERVER_USER_DIRECTION_MOVE_CONTROL,
        new ToServerUserMoveControlReq { ControlUuid = Name, Dir = ControlDirection.FORWARD, Forward = direction });

    /// <summary>Holds a direction for a number of ticks.</summary>
    public void Walk(Vector3 direction, int ticks)
    {
        for (var i = 0; i < ticks; i++)
        {
            Steer(direction);
            Server.Tick();
        }
    }

    /// <summary>The chunks that were sent and not taken back since <see cref="Clear"/>, as they arrived.</summary>
    public Dictionary<Int2, ChunkData> Chunks()
    {
        var chunks = new Dictionary<Int2, ChunkData>();
        foreach (var message in Received)
        {
            if (message.Kind() == TO_CLIENT_LOAD_CHUNK && Actor.GetMessageData<ChunkData>(message) is var chunk)
                chunks.Add(chunk.Unit().xz(), chunk);
            else if (message.Kind() == TO_CLIENT_UNLOAD_CHUNK)
                chunks.Remove(Actor.GetMessageData<Int3>(message).xz());
        }

        return chunks;
    }
}
