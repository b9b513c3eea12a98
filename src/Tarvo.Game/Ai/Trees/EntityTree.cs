using static ZoServer.Ai.BTUtils;

namespace ZoServer.Ai;

/// <summary>
/// An entity's saved behaviour tree. Under a repeating root stand a manual branch, which runs the player's orders,
/// and an automatic one, which runs planned work and the guard and sentry modes.
/// </summary>
[MessagePackObject]
public sealed partial class EntityTree
{
    /// <summary>The manual commands by their task's uuid.</summary>
    [Key(0)]
    public Dictionary<string, TaskCommand> TempCmds = [];

    /// <summary>The automatic commands by their task's uuid.</summary>
    [Key(1)]
    public Dictionary<string, TaskCommand> AutoCmds = [];

    [Key(2)]
    public BTRoot? Root;

    [Key(3)]
    public string? TempSeqUuid;

    [Key(4)]
    public string? AutoSeqUuid;

    [Key(5)]
    public string? EntityUuid;

    private TreeContext? _ctx;
    private BTSequence? m_AutoSequence;
    private ForceSequence? m_manualTempSeq;

    /// <summary>Builds the skeleton. Each branch begins with a guard that ends it in the other's modes.</summary>
    [ZoFriendWrite(nameof(ICanWriteEntityTree))]
    public void InitRoot(EntityTreeInitCtx ctx)
    {
        var entity = ctx.EntityUuid;
        m_manualTempSeq = new ForceSequence().Named();
        m_AutoSequence = new ClearSequence().Named();
        TempSeqUuid = m_manualTempSeq.uuid;
        AutoSeqUuid = m_AutoSequence.uuid;

        var manual = Selector(
            new NotCtrlStateAbort([ControlState.Manual]).For(entity),
            new ProcessMessageTask().For(entity),
            new EntityMessageAbort().For(entity),
            m_manualTempSeq,
            new ChildrenNotEmptyAbort(TempSeqUuid).Named(),
            new IdleTask().For(entity));
        var automatic = Selector(
        [
            new NotCtrlStateAbort([ControlState.AutoWork, ControlState.Guard, ControlState.Sentry]).For(entity),
            .. ctx.AddAutoEat ? BuildEating(entity) : [],
            m_AutoSequence,
            new ChildrenNotEmptyAbort(AutoSeqUuid).Named(),
            new IdleTask().For(entity),
        ]);

        Root = new BTRoot(new BTRepeater([manual, automatic]));
        Root.Init(null);
    }

    /// <summary>Binds a new or loaded tree to its entity and finds again where the tree stood.</summary>
    public void InitRuntimeContext(TreeContext ctx, string entityUuid)
    {
        if (Root is null)
        {
            ZoEngineLogger.LogErrorEnqueue("There Is Null Root In EntityTree For You To InitRuntimeContext");
            return;
        }

        _ctx = ctx;
        EntityUuid = entityUuid;
        Bind(Root);
    }

    /// <summary>Appends planned work or a mode's subtree, which is not recorded as a command.</summary>
    public void AddNodeToAutoSeq(BTNode node)
    {
        if (RequireAutoSequence() is not { } sequence)
            return;

        sequence.children.Add(node);
        Bind(sequence);
    }

    /// <summary>Empties the automatic sequence. <see cref="AutoCmds"/> stays as it is.</summary>
    public void ClearAutoSeq()
    {
        GetAutoSequence()?.SafeRemoveAllChildren();
        MarkChanged();
    }

    public int GetNodeCountInAutoSeq() => GetAutoSequence()?.children.Count ?? 0;

    public BTSequence? GetAutoSequence() =>
        m_AutoSequence ??= Find<BTSequence>(AutoSeqUuid, "Cannot Init AutoSeq In Entity Tree");

    public ForceSequence? GetManualTempSeq() =>
        m_manualTempSeq ??= Find<ForceSequence>(TempSeqUuid, "Cannot Init TempSeq In Entity Tree");

    private static BTNode[] BuildEating(string entity) =>
        [GetEatItemPoiTaskBuilder.Build(entity), new EatItemAbort().For(entity)];

    private T? Find<T>(string? uuid, string fault) where T : BTNode
    {
        var found = Root?.GetChild<T>(uuid, logErr: false);
        if (found is null)
            ZoEngineLogger.LogErrorEnqueue(fault);
        return found;
    }

    private BTSequence? RequireAutoSequence()
    {
        var sequence = GetAutoSequence();
        if (sequence is null)
            ZoEngineLogger.LogErrorEnqueue("No Auto Selector In Behaviour Tree");
        return sequence;
    }

    /// <summary>Links the subtree, and makes all its nodes act for this tree's entity whatever they named.</summary>
    private void Bind(BTNode subtree)
    {
        subtree.Init(subtree.parent);
        if (_ctx is null)
            return;

        foreach (var node in subtree.GetAllNodes().OfType<IEntityNode>())
        {
            // A revived or reloaded entity is a new record, so a new context must not meet the old one.
            if (node.CtxRef != _ctx)
                node.CheckResultCache = false;
            node.CtxRef = _ctx;
            node.EntityUuid = EntityUuid;
        }

        if (subtree != Root)
            MarkChanged();
    }

    private void MarkChanged()
    {
        if (_ctx?.DataMgr.FindEntity(EntityUuid) is { } entity)
            _ctx.DangerousGetDataActor()?.MarkChanged(entity);
    }
}
