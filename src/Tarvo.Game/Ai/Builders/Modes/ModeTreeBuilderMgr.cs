namespace ZoServer.Ai;

/// <summary>The mode builders by control state.</summary>
public sealed class ModeTreeBuilderMgr
{
    private readonly Dictionary<ControlState, IModeTreeBuilder> builders = [];

    public ModeTreeBuilderMgr()
    {
        Register(new SentryModeTreeBuilder());
        Register(new GuardModeTreeBuilder());
    }

    public static ModeTreeBuilderMgr Instance { get; } = new();

    public IReadOnlyDictionary<ControlState, IModeTreeBuilder> Builders => builders;

    public void Register(IModeTreeBuilder builder) => builders[builder.GetState()] = builder;

    /// <summary>None for a mode that needs no subtree.</summary>
    public BTNode? Build(ControlState state, ModeTreeCtx ctx) => builders.GetValueOrDefault(state)?.BuildTree(ctx);
}
