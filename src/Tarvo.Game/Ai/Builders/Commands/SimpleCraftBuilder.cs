/*
 * Wraps one crafting task in a one-off command; it adds no walking step and passes the formula on
 * as given, without looking it up.
 */
namespace ZoServer.Ai;

public record struct SimpleCraftParams(string OpEntity, MachineFormula Formula);

/// <summary>Craft one of the <see cref="HandCraftFormulas"/>.</summary>
public sealed class SimpleCraftBuilder : ITaskCmdBuilder<SimpleCraftParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.SIMPLE_CRAFT;

    public TaskCommand BuildCmd(SimpleCraftParams parameters)
    {
        var (entity, formula) = parameters;
        return TaskCommand.Once(GetCmdType(), entity, new SimpleCraftTask(formula).For(entity));
    }
}
