namespace ZoServer.Data;

/// <summary>The keys of an entity's extra props.</summary>
public enum ZoEntityExtraProps
{
    None,
    NextTraderRefreshTime,
    HomeUuid,
    OutpostLimit,
}
