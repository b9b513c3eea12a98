namespace ZoServer.Rules;

/// <summary>A rule that runs in every tick of each entity that lists its id.</summary>
public interface IOnEntityUpdateFunc
{
    int GetFuncId();

    void OnUpdate(OnEntityUpdateCtx ctx);
}

/// <summary>The ids of the built-in update hooks; they are saved with entities.</summary>
public enum ZoOnEntityUpdateFuncId
{
    None,
    TraderRefreshAction,
}

/// <summary>One entity and the server it lives on; reused from tick to tick.</summary>
public sealed class OnEntityUpdateCtx
{
    public required Entity Self { get; set; }
    public required ZoServerCtx ServerCtx { get; set; }
}
