namespace ZoServer.Ai;

/// <summary>Turns a point of interest of one kind into the subtree that works there. Changes nothing itself.</summary>
public interface IPoiTaskBuilder
{
    PoiType GetPoiType();
}

/// <inheritdoc cref="IPoiTaskBuilder"/>
public interface IPoiTaskBuilder<in T> : IPoiTaskBuilder
{
    BTNode? BuildPoiTask(T pparams, PoiTaskBuildCtx ctx);
}
