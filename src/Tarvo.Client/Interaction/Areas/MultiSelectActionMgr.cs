/*
 * Keeps one action object for each operate type, so that the selected type leads through Actions
 * to the object that handles the drag, the confirmation and the cancelling.
 */
namespace ZoClient.Interaction;

/// <summary>The area action of each operate type.</summary>
public sealed class MultiSelectActionMgr
{
    private readonly Dictionary<MultiSelectOperate, IMultiSelectAction> m_Actions = [];

    public MultiSelectActionMgr()
    {
        // Each action supplies its own key through GetOperate, so the order of these calls would
        // matter only if two returned the same type.
        Register(new CutDownMultiAction());
        Register(new HarvestMultiAction());
        Register(new TearDownMultiAction());
        Register(new CancelMultiAction());
        Register(new PlantMultiAction());
        Register(new MiningMultiAction());
    }

    public static MultiSelectActionMgr Instance { get; } = new();

    public IReadOnlyDictionary<MultiSelectOperate, IMultiSelectAction> Actions => m_Actions;

    /// <summary>Replaces an earlier action of the same type.</summary>
    public void Register(IMultiSelectAction action) => m_Actions[action.GetOperate()] = action;

    public void Unregister(MultiSelectOperate type) => m_Actions.Remove(type);
}
