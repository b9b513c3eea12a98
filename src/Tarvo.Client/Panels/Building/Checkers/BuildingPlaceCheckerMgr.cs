namespace ZoClient.UI.Panels;

/// <summary>The place rules by building.</summary>
public sealed class BuildingPlaceCheckerMgr
{
    private readonly Dictionary<string, IBuildingPlaceChecker> m_Checkers = [];

    private BuildingPlaceCheckerMgr() => Register(new MineFactoryPlaceChecker());

    public static BuildingPlaceCheckerMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, IBuildingPlaceChecker> Checkers => m_Checkers;

    /// <summary>Replaces an earlier rule for the same building.</summary>
    public void Register(IBuildingPlaceChecker checker) => m_Checkers[checker.GetBuilding()] = checker;
}
