namespace ZoServer.Simulation;

/// <summary>The ids of the built-in load hooks, as saved in records.</summary>
public enum ZoOnLoadFuncId
{
    OnTaxBuildingLoad = 0,
    DynSetDifficultyOnload = 1,
}
