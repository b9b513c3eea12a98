namespace ZoServer.Actors;

/// <summary>A payload about one entity.</summary>
public interface IEntityReq
{
    string? EntityUuid { get; set; }
}
