namespace ZoServer.Ai;

/// <summary>The hooks that a saved task can name.</summary>
public enum EntityNodeFuncId
{
    OnMoveNodeReturnFailureThenTurnToSentry = 0,
}

/// <summary>A task that has just been stepped, and how the step went.</summary>
public readonly record struct EntityNodeFuncCtx(EntityTask EntityNode, BTStatus ReturnStatus);

/// <summary>A hook that hears each status of the tasks that name it.</summary>
public interface IEntityNodeFunc
{
    EntityNodeFuncId GetFuncId();

    void Execute(EntityNodeFuncCtx ctx);
}
