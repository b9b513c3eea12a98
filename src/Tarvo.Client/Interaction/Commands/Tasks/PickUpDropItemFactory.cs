/*
 * Gives every operator a task over the same piles, each a uuid and a unit, in selection order;
 * each way of ending without a task refuses with its own text.
 */
namespace ZoClient.Interaction;

/// <summary>Every operator picks up the piles, in the order of their selection.</summary>
public sealed class PickUpDropItemFactory : ITaskCmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.PICK_UP;

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        if (ctx.Operators is not { Count: > 0 } carriers)
            return this.Refuse("没有操作者");

        var piles = OrderTarget.Among(this.GetOrderedDesc(ctx), SelectedItemType.PLACE_ITEM)
            .ConvertAll(pile => new MiniItemInfo(pile.Uuid, pile.Record.Unit));
        if (piles.Count == 0)
            return this.Refuse("没有可拾取对象");

        var commands = this.Build(carriers.Select(carrier => new PickUpDropItemParams(piles, carrier)));
        // Covers the case that no command could be built even with operators and piles.
        return commands.Count > 0 ? commands : this.Refuse("无效指令");
    }
}
