namespace ZoServer.Ai;

/// <summary>Stand and play the eating animation. The parameter is the entity's uuid.</summary>
public sealed class StandEatBuilder : ITaskCmdBuilder<string>
{
    public ZoCommandType GetCmdType() => ZoCommandType.STAND_EAT_ANIM;

    public TaskCommand BuildCmd(string entityUuid) =>
        TaskCommand.Once(GetCmdType(), entityUuid, JustPlayAnimNode.Eating().For(entityUuid));
}
