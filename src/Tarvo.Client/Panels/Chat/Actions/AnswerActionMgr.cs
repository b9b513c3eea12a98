namespace ZoClient.UI.Panels;

/// <summary>The answer actions, by the id that a dialogue template names.</summary>
public sealed class AnswerActionMgr
{
    private readonly Dictionary<string, IAnswerAction> m_Actions = [];

    private AnswerActionMgr() => RegisterBuiltIn();

    public static AnswerActionMgr Instance { get; } = new();

    public IReadOnlyDictionary<string, IAnswerAction> Actions => m_Actions;

    /// <summary>Replaces an action registered earlier under the same id.</summary>
    public void Register(IAnswerAction action) => m_Actions[action.GetAnswerId()] = action;

    public void RegisterBuiltIn()
    {
        Register(new HireMemberAnswerAction());
        Register(new OpenFacePanelChatAction());
    }
}
