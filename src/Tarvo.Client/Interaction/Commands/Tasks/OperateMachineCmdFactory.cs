namespace ZoClient.Interaction;

/// <summary>Every operator works the place items, in the order of their selection.</summary>
public sealed class OperateMachineCmdFactory : ITaskCmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.OPERATE_MACHINE;

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        var items = OrderTarget.Among(this.GetOrderedDesc(ctx), SelectedItemType.PLACE_ITEM);
        if (items.Count == 0)
            return this.Refuse("没有可用目标");

        return this.Build(ctx.Operators?.Select(worker =>
            new OperateMachineParams(items.ConvertAll(item => item.Uuid), worker, SendTip: true)));
    }
}
