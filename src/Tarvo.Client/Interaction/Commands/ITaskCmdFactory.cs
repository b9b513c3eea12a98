using System.Globalization;

namespace ZoClient.Interaction;

/// <summary>An order that becomes tasks in the colonists' behaviour trees.</summary>
public interface ITaskCmdFactory : ICmdFactory
{
    List<TaskCommand> BuildCommands(CmdCtx ctx);

    void ICmdFactory.Execute(CmdCtx ctx) => this.DefaultExecute(ctx);
}

public static class ITaskCmdFactoryExt
{
    private const string OrdersWaitText = "{0}正处于{1}模式，切换到手动后才会执行命令";

    /// <summary>Sends all the tasks of an order in one message.</summary>
    public static void DefaultExecute(this ITaskCmdFactory factory, CmdCtx ctx)
    {
        var commands = factory.BuildCommands(ctx);
        if (commands.Count == 0)
            return;

        var request = new ToServerAddTaskCmd { IsAuto = ctx.IsAuto, Commands = commands };
        ctx.SendToServer(request, ZoMessageType.TO_SERVER_ADD_TASK_CMD);
        if (ctx.IsAuto)
        {
            var work = GlobalCfg.GetText(factory.GetCmdType().ToString());
            UIManager.instance.ShowTip(GlobalCfg.GetText("已添加") + work + GlobalCfg.GetText("工作"));
        }
        else
        {
            TipIfOrdersWait(ctx.Operators);
        }
    }

    /// <summary>
    /// A one-off order waits in the colonist's queue while the colonist works, guards or stands sentry on its own;
    /// the player is told, or nothing seems to happen.
    /// </summary>
    internal static void TipIfOrdersWait(List<string>? operators)
    {
        if (LocalDataActor.DataMgrForRead is not { } world || operators is null)
            return;

        var busy = operators.Select(uuid => world.EntityMgrForRead.GetItem(uuid))
            .FirstOrDefault(entity => entity is not null && entity.ControlState != ControlState.Manual);
        if (busy is not null)
        {
            UIManager.instance.ShowTip(string.Format(
                CultureInfo.InvariantCulture, GlobalCfg.GetText(OrdersWaitText), busy.Name,
                GlobalCfg.GetText(busy.ControlState.ToString())));
        }
    }

    /// <summary>One task for each set of parameters, made by the builder of the factory's kind.</summary>
    internal static List<TaskCommand> Build<T>(this ITaskCmdFactory factory, IEnumerable<T>? parameters) =>
        parameters is not null && TaskCmdBuilderMgr.Instance.GetBuilder<T>(factory.GetCmdType()) is { } builder
            ? [.. parameters.Select(builder.BuildCmd).OfType<TaskCommand>()]
            : [];

    /// <summary>No tasks, and a tip that says why.</summary>
    internal static List<TaskCommand> Refuse(this ITaskCmdFactory factory, string tip)
    {
        UIManager.instance.ShowTip(tip);
        return [];
    }
}
