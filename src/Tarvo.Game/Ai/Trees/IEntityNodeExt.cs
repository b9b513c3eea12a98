namespace ZoServer.Ai;

/// <summary>What every node of an entity can do: find its entity, reach the world actor, move, show effects.</summary>
public static class IEntityNodeExt
{
    /// <summary>Whether the node has all it needs from its tree; logs the first thing missing.</summary>
    public static bool CheckData(this IEntityNode node)
    {
        var fault = node switch
        {
            { CtxRef: null } => "IEntityNode Should Set Ctx",
            { EntityUuid: null or "" } => "IEntityNode Should Set EntityUuid",
            { CtxRef.DataMgr: null } => "IEntityNode's Context Should Set DataMgr",
            { CtxRef.Caller: null } => "IEntityNode's Context Should Set Caller",
            { CtxRef.DataActorUuid: null or "" } => "IEntityNode's Context Should Set DataActorUuid",
            { CtxRef.ServerUuid: null or "" } => "IEntityNode's Context Should Set ServerUuid",
            _ => null,
        };
        if (fault is not null)
            ZoEngineLogger.LogErrorEnqueue(fault);
        return fault is null;
    }

    /// <summary>Finds the node's entity once. A node calls this before it uses its entity or its context.</summary>
    public static bool CheckInit(this IEntityNode node)
    {
        if (node.CheckResultCache)
            return true;
        if (!node.CheckData())
            return false;

        node.EntityRef = node.CtxRef?.DataMgr.FindEntity(node.EntityUuid);
        return node.CheckResultCache = node.EntityRef is not null;
    }

    /// <summary>The world actor itself. Its operations may be called on the server thread only.</summary>
    public static RoomDataActor? DangerousGetDataActor(this IEntityNode node) => node.CtxRef?.DangerousGetDataActor();

    /// <summary>
    /// A point of the place item that holds the team's nearest stock of a tag. Stock at an item that offers no work,
    /// such as a station without power, cannot be fetched and is passed over for the next.
    /// </summary>
    public static ZoPoi? GetLackedTagPoi(this IEntityNode node, string tag)
    {
        if (node is not { CtxRef.DataMgr: var room, EntityRef: { } entity })
            return null;

        var ctx = PoiTaskBuildCtx.From(room, entity);
        return ctx.FindNearestStock(tag, PoiTaskBuildCtx.SearchRadius, stock => ctx.FindPoint(stock) is null)
            is { } stock
                ? ctx.FindPoint(stock)
                : null;
    }

    /// <summary>Where one tick of a steering request takes the entity that it controls.</summary>
    public static ToClientEntitySimpleMove ProcessMoveControl(
        this IEntityNode node, ToServerUserMoveControlReq request, long fixedDeltaTimeMs)
    {
        var room = (node.CtxRef ?? throw NotBound()).DataMgr;
        var user = room.FindUser(request.ControlUuid);
        if (room.FindEntity(user is null ? request.ControlUuid : user.BindEntityUuid) is { } entity)
            return MoveOneStep(entity, EntityActor.CalcDir(request), fixedDeltaTimeMs);

        ZoEngineLogger.LogErrorEnqueue(user is null
            ? $"No Such Entity {request.ControlUuid} To Control"
            : $"No Such Entity {user.BindEntityUuid} Bond To User {user.uuid} To Control");
        return new ToClientEntitySimpleMove();
    }

    /// <summary>Plays an effect at the entity for everyone who sees it.</summary>
    public static void SendPlayEffectMsg(this IEntityNode node, GeneralProps props, string effectId)
    {
        if (node.EntityRef is not { } entity)
            return;

        node.DangerousGetDataActor()
            ?.SendGlobalEffectMsg(entity.uuid, props, effectId, entity.position, MapItemType.Entity);
    }

    /// <summary>How far the entity walks in a tick of that many milliseconds.</summary>
    internal static float StepLength(this Entity entity, long fixedDeltaTimeMs) =>
        entity.moveSpeed * (fixedDeltaTimeMs / 1000f);

    /// <summary>The move rule that steering and walking share. A direction without a finite length is none.</summary>
    internal static ToClientEntitySimpleMove MoveOneStep(Entity entity, Vector3 direction, long fixedDeltaTimeMs)
    {
        const float noDirection = 1e-9f;
        var lengthSquared = direction.LengthSquared();
        var moves = float.IsFinite(lengthSquared) && lengthSquared >= noDirection;
        var step = moves ? Vector3.Normalize(direction) * entity.StepLength(fixedDeltaTimeMs) : Vector3.Zero;
        return new ToClientEntitySimpleMove
        {
            EntityUuid = entity.uuid,
            Pos = entity.position + step,
            AnimState = moves ? AnimState.run : AnimState.idle,
        };
    }

    internal static InvalidOperationException NotBound() => new("The node is used before CheckInit has passed.");
}
