namespace ZoServer.Simulation;

/// <summary>The checkers of hidden ground, by the name of that ground.</summary>
public sealed class HideItemCheckerMgr
{
    private readonly Dictionary<string, IHideItemChecker> _checkers = [];

    private HideItemCheckerMgr() => RegisterBuiltIn();

    public static HideItemCheckerMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, IHideItemChecker> Checkers => _checkers;

    public void Register(IHideItemChecker checker) => _checkers[checker.GetId()] = checker;

    public void RegisterBuiltIn() => Register(new HideIronBaseUnitChecker());
}
