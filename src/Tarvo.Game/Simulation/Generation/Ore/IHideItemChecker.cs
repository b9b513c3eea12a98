namespace ZoServer.Simulation;

/// <summary>Knows, from the world's seed alone, where one kind of ground lies that only a scan reveals.</summary>
public interface IHideItemChecker
{
    /// <summary>The name of the ground in the world's <c>baseUnitMap</c>.</summary>
    string GetId();

    bool IsHere(Int2 unit, HideItemCheckerContext ctx);
}
