/*
 * Runs one entity's tick from SceneUpdate: survival logic first, then, if it lives, messages,
 * hooks, automatic work and one step of its behaviour tree. BeginTick puts the pulled messages and
 * the frame's times into TreeCtx, where RunUpdateHooks finds its frame count, so it has to come
 * before the hooks. The entity is looked up anew at each tick and handed to the steps, while
 * lastStepped carries the outcome of one tree step over to the next tick.
 */
namespace ZoServer.Ai;

/// <summary>
/// Does, once a tick, all that one entity does on its own. Its address is the entity's uuid, so steering messages
/// land in its mailbox and reach the tree through the <see cref="TreeContext"/>.
/// </summary>
public sealed partial class EntityActor : SceneActor, ICanWriteEntityTree
{
    private readonly string _entityUuid;
    private ZoServerCtx? m_ServerCtx;
    private OnEntityUpdateCtx? m_EntityUpdateCtx;
    private BTNode? lastStepped;

    public EntityActor(
        string entityUuid, ActorMgr actorMgr, string serverUuid, string dataActorUuid, ReadOnlyRoomDataMgr dataMgr)
        : base(entityUuid, actorMgr, serverUuid, dataActorUuid, dataMgr)
    {
        _entityUuid = entityUuid;
        TreeCtx = new TreeContext
        {
            DataMgr = dataMgr,
            Caller = this,
            DataActorUuid = dataActorUuid,
            ServerUuid = serverUuid,
        };
    }

    public TreeContext TreeCtx { get; set; }

    /// <summary>
    /// This and WorldActor read through TreeCtx, so setting another context there also changes
    /// which world the actor reads and writes.
    /// </summary>
    private ReadOnlyRoomDataMgr Room => TreeCtx.DataMgr;

    private RoomDataActor WorldActor => TreeCtx.DataActor;

    /// <summary>The sum of the request's vectors whose keys are held; not normalised.</summary>
    public static Vector3 CalcDir(ToServerUserMoveControlReq request)
    {
        return Held(ControlDirection.FORWARD, request.Forward) + Held(ControlDirection.BACK, request.Back)
            + Held(ControlDirection.LEFT, request.Left) + Held(ControlDirection.RIGHT, request.Right);

        // Tests one bit of the key mask, so keys combine: FORWARD with LEFT gives Forward + Left,
        // and no key gives zero.
        Vector3 Held(ControlDirection key, Vector3 direction) => (request.Dir & key) != 0 ? direction : Vector3.Zero;
    }

    public override void SceneUpdate(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        if (Room.FindEntity(_entityUuid) is not { } entity)
            return;

        var hasTeam = !string.IsNullOrEmpty(entity.TeamName);
        // Runs ahead of the death check, so a dead entity with a team still gets its survival
        // logic but pulls no messages and steps no tree.
        if (hasTeam)
            RunSurvival(entity, frameCount);
        if (Room.IsEntityDead(entity))
            return;

        BeginTick(deltaTime, frameCount, fixedDeltaTime);
        PushNeighbours(entity);
        UpdateBuffs(entity);
        ClearHate(entity, frameCount);
        RunUpdateHooks(entity);
        if (hasTeam)
        {
            UpdateControlModeTree(entity);
            // Comes before StepTree so that a job found now is already in the tree when it is
            // stepped.
            PlanWork(entity);
        }

        StepTree(entity);
        // Whatever the step left unread in the queue is dropped here and doesn't reach the next
        // tick.
        entity.MsgQueue.Clear();
        RememberMode(entity);
        ProcessKill(entity);
    }

    private void RunSurvival(Entity entity, int frameCount)
    {
        if (entity.entityType is { } type && SurvivalLogicMgr.Instance.Logic.TryGetValue(type, out var logic))
            logic.Update(new SurvivalLogicCtx { Target = entity, FrameCount = frameCount, DataActor = WorldActor });
    }

    private void BeginTick(int deltaTime, int frameCount, int fixedDeltaTime)
    {
        TreeCtx.Messages = PullMessages();
        TreeCtx.FrameCount = frameCount;
        TreeCtx.DeltaTime = deltaTime;
        TreeCtx.FixedDeltaTime = fixedDeltaTime;
    }

    private void RunUpdateHooks(Entity entity)
    {
        if (entity.OnUpdateFuncList is not { Count: > 0 } hooks)
            return;

        // Both contexts are made once and reused, so the frame count and Self must be set again at
        // each run or the hooks would see old values.
        m_ServerCtx ??= new ZoServerCtx { DataActor = WorldActor, DataMgr = Room };
        m_ServerCtx.FrameCount = TreeCtx.FrameCount;
        m_EntityUpdateCtx ??= new OnEntityUpdateCtx { Self = entity, ServerCtx = m_ServerCtx };
        m_EntityUpdateCtx.Self = entity;
        foreach (var id in hooks)
            OnEntityUpdateFuncMgr.Instance.Funcs.GetValueOrDefault(id)?.OnUpdate(m_EntityUpdateCtx);
    }

    private void StepTree(Entity entity)
    {
        if (entity.BehaviourTree?.Root is not { } root)
            return;

        var stepped = root.UpdateTask();

        // The tree is saved with the entity, and any step but going on idling may have changed it.
        var keptIdling = stepped is IdleTask && stepped == lastStepped && stepped == root.CurrentNode;
        // A step that returns nothing, or an idle node not seen at the last tick, still marks the
        // entity.
        if (!keptIdling)
            WorldActor.MarkChanged(entity);
        lastStepped = stepped;
        GlobalDebugStorage.Offer(entity.uuid, root);
    }

    private void ProcessKill(Entity entity)
    {
        // The IsDead test keeps an entity already dead from being killed again; Blood of exactly 0
        // is enough to die.
        if (!entity.IsDead && entity.GetProp(SurvivalProp.Blood) <= 0)
            WorldActor.KillEntity(new ToAnyKillEntity { Target = entity.uuid });
    }
}
