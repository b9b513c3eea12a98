/*
 * Makes a follow command for the first entity: a FollowEntityTask that avoids clustering, paired
 * with a FollowEntityAbort set to UsualDistance. Neither uuid is checked here, and a command
 * always comes back.
 */
namespace ZoServer.Ai;

public record struct FollowEntityParams(string SrcEntityUuid, string TargetEntityUuid);

/// <summary>Follow another entity.</summary>
public sealed class FollowEntityBuilder : ITaskCmdBuilder<FollowEntityParams>
{
    public ZoCommandType GetCmdType() => ZoCommandType.FOLLOW_ENTITY;

    public TaskCommand BuildCmd(FollowEntityParams parameters)
    {
        var (entity, followed) = parameters;
        var follow = new FollowEntityTask(followed, avoidClustering: true).For(entity);
        var fellBehind = new FollowEntityAbort(followed, FollowEntityAbort.UsualDistance).For(entity);
        return TaskCommand.Of(GetCmdType(), entity, follow, fellBehind);
    }
}
