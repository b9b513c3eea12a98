/*
 * Finds the builder for a kind of order. The constructor fills the table through Register, and
 * callers then ask the shared Instance for a builder by kind and parameter type.
 */
namespace ZoServer.Ai;

/// <summary>The command builders by kind of order, for the client and the server alike.</summary>
public sealed class TaskCmdBuilderMgr
{
    private readonly Dictionary<ZoCommandType, ITaskCmdBuilder> builders = [];

    public TaskCmdBuilderMgr() => RegisterBuiltIn();

    public static TaskCmdBuilderMgr Instance { get; } = new();

    /// <summary>
    /// A later builder of the same kind replaces the earlier one.
    /// </summary>
    public void Register(ITaskCmdBuilder builder) => builders[builder.GetCmdType()] = builder;

    public ITaskCmdBuilder<T>? GetBuilder<T>(ZoCommandType cmdType)
    {
        // Null means either an unknown kind or a different parameter type: STAND_EAT_ANIM, for
        // example, is only found with T as string.
        var builder = builders.GetValueOrDefault(cmdType) as ITaskCmdBuilder<T>;
        if (builder is null)
            ZoEngineLogger.LogErrorEnqueue($"Cannot Find {cmdType} Builder");
        return builder;
    }

    private void RegisterBuiltIn()
    {
        Register(new MoveToTargetBuilder());
        Register(new RandomWalkBuilder());
        Register(new FollowEntityBuilder());
        Register(new OperateMachineBuilder());
        Register(new PickUpDropItemBuilder());
        Register(new Commands.NormalAttackBuilder());
        Register(new MoveToAttackBuilder());
        Register(new MoveToWaterPlantBuilder());
        Register(new MoveToIdleBuilder());
        Register(new StandEatBuilder());
        Register(new SimpleCraftBuilder());
    }
}
