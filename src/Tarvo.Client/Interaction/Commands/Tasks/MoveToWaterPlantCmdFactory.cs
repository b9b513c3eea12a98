/*
 * Builds one watering task per operator, all for the same first place item and carrying the unit
 * recorded in its selection.
 */
namespace ZoClient.Interaction;

/// <summary>Every operator waters the first place item among the targets.</summary>
public sealed class MoveToWaterPlantCmdFactory : ITaskCmdFactory
{
    public ZoCommandType GetCmdType() => ZoCommandType.WATER_PLANT;

    public List<TaskCommand> BuildCommands(CmdCtx ctx)
    {
        // Without a place item there are no tasks.
        if (ctx.TargetsOf(SelectedItemType.PLACE_ITEM) is not [var crop, ..])
            return [];

        return this.Build(ctx.Operators?.Select(gardener =>
            new MoveToWaterPlantParams(crop.Uuid, gardener, SendTip: true, crop.Record.Unit)));
    }
}
