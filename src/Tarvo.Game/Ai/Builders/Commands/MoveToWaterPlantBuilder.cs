/*
 * Turns an order to water one plant into a one-off command that selects the plant, walks to it and
 * waters it; BuildTask yields the bare sequence that BuildCmd wraps.
 */
namespace ZoServer.Ai;

public record struct MoveToWaterPlantParams(string Target, string OpEntity, bool SendTip, Int2 TempPos);

/// <summary>Walk to a plant and water it.</summary>
public sealed class MoveToWaterPlantBuilder : ITaskCmdBuilder<MoveToWaterPlantParams>
{
    public static BTSequence BuildTask(MoveToWaterPlantParams parameters)
    {
        // Values are taken by position, so swapping Target and OpEntity in the record would still
        // compile.
        var (plant, entity, sendTip, unit) = parameters;
        return BTUtils.Sequence(
            new SelectMachineTask([plant]) { SendTip = sendTip }.For(entity),
            new MoveToTargetTask(unit) { PlaceItemUuid = plant, SendTip = sendTip }.For(entity),
            new WaterPlantTask(plant).For(entity));
    }

    public ZoCommandType GetCmdType() => ZoCommandType.WATER_PLANT;

    public TaskCommand BuildCmd(MoveToWaterPlantParams parameters) =>
        TaskCommand.Once(GetCmdType(), parameters.OpEntity, BuildTask(parameters));
}
