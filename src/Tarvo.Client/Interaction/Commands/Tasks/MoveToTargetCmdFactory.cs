namespace ZoClient.Interaction;

/// <summary>Sends each operator to a unit of its own, at or around the targets.</summary>
public sealed class MoveToTargetCmdFactory : ITaskCmdFactory
{
    private const int SpreadRadius = 100;

    public ZoCommandType GetCmdType() => ZoCommandType.MOVE_TO_TARGET;

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        if (ctx.Targets is not [var first, ..])
            return [];

        var targets = ctx.Targets.ConvertAll(target => target.Unit);
        var spares = ZoTools.DefaultNeighborGetter.AroundFill(first.Unit, SpreadRadius).Except(targets);
        return this.Build(
            ctx.Operators?.Zip(targets.Concat(spares), (walker, unit) => new MoveToTargetParams(unit, walker)));
    }
}
