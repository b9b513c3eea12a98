/*
 * Maps each kind of order to the factory that carries it out. A caller passes a kind and a CmdCtx
 * to Instance.Execute, which looks the factory up and hands it the context. The constructor
 * registers the factories, so they are in place before the first order.
 */
namespace ZoClient.Interaction;

/// <summary>The factory of each kind of order.</summary>
public sealed class CmdFactoryMgr
{
    private readonly Dictionary<ZoCommandType, ICmdFactory> builders = [];

    public CmdFactoryMgr()
    {
        // The order of these calls matters only if two factories return the same kind.
        Register(new MoveToTargetCmdFactory());
        Register(new FollowTargetCmdFactory());
        Register(new HireFriendCmdFactory());
        Register(new OperateMachineCmdFactory());
        Register(new PickUpDropItemFactory());
        Register(new MakePlantCmdFactory());
        Register(new ClearAllSelectionCmdFactory());
        Register(new SwitchAutoModeCmdFactory());
        Register(new SwitchManualModeCmdFactory());
        Register(new AddPoiCmdFactory());
        Register(new NormalAttackCmdFactory());
        Register(new MoreInfoCmdFactory());
        Register(new MarkAsEnemyCmdFactory());
        Register(new MoveToAttackCmdFactory());
        Register(new DelPoiCmdFactory());
        Register(new TearDownCmdFactory());
        Register(new MoveToWaterPlantCmdFactory());
        Register(new TradeCmdFactory());
        Register(new ChatCmdFactory());
        Register(new CancelTearDownCmdFactory());
        Register(new OpenReanimatePanelCmdFactory());
        Register(new LaunchRocketCmdFactory());
    }

    public static CmdFactoryMgr Instance { get; } = new();

    public IReadOnlyDictionary<ZoCommandType, ICmdFactory> Builders => builders;

    /// <summary>The first factory of a kind stays.</summary>
    public void Register(ICmdFactory factory)
    {
        // A duplicate is logged and dropped, so a factory can be replaced only after Unregister
        // has removed its kind. MultiSelectActionMgr does the reverse: there the later
        // registration wins.
        if (!builders.TryAdd(factory.GetCmdType(), factory))
            ZoEngineLogger.LogErrorEnqueue($"CommandBuilder's Type {factory.GetCmdType()} Has Already Registered.");
    }

    public void Unregister(ZoCommandType kind) => builders.Remove(kind);

    /// <summary>Carries out an order; false, and nothing happens, for a kind that has no factory.</summary>
    public bool Execute(ZoCommandType kind, CmdCtx ctx)
    {
        var factory = builders.GetValueOrDefault(kind);
        factory?.Execute(ctx);
        // True says only that a factory was found and ran. A task factory whose BuildCommands
        // returns an empty list sends nothing, and the result is still true.
        return factory is not null;
    }
}
