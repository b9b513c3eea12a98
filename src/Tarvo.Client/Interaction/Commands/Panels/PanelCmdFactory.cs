namespace ZoClient.Interaction;

/// <summary>An order that stays on the client: it writes a model, and mostly opens the panel that shows it.</summary>
public abstract class PanelCmdFactory(ZoCommandType kind) : ICmdFactory, IClientController
{
    public Dictionary<int, Type>? eventHandlers { get; set; }

    public ZoCommandType GetCmdType() => kind;

    public abstract void Execute(CmdCtx ctx);

    protected static void Open<T>() where T : BasePanel => UIManager.instance.GotoPanel<T>(false, true);
}
