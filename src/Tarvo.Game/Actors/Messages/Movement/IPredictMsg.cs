namespace ZoServer.Actors;

/// <summary>A move request that the client has already applied to its own copy of the world.</summary>
public interface IPredictMsg
{
    string? PredictUuid { get; set; }
}
