/*
 * Keeps one survival logic per entity type, starting with the colonists' own; registering another
 * under the same id replaces the earlier one.
 */
namespace ZoServer.Rules;

/// <summary>The survival logics by entity type.</summary>
public sealed class SurvivalLogicMgr
{
    private readonly Dictionary<string, ISurvivalLogic> m_Logic = [];

    private SurvivalLogicMgr() => Register(new PlayerSurvivalLogic());

    public static SurvivalLogicMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, ISurvivalLogic> Logic => m_Logic;

    public void Register(ISurvivalLogic logic) => m_Logic[logic.GetLogicId()] = logic;
}
