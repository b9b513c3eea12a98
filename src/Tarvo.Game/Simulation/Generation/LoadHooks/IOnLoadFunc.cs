namespace ZoServer.Simulation;

/// <summary>A hook run for an entity or place item each time its chunk is loaded.</summary>
public interface IOnLoadFunc
{
    int GetOnLoadFuncId();

    void OnLoad(OnLoadCtx ctx);
}
