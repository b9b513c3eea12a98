namespace ZoServer.Ai;

/// <summary>The tree of a creature without a team: it never eats, and stands sentry at its home for good.</summary>
public sealed class RaiderTreeBuilder : IEntityTreeBuilder
{
    public const string TemplateName = "raider";

    public string GetTemplateName() => TemplateName;

    public EntityTree BuildTree(Entity entity)
    {
        var tree = new EntityTree();
        tree.InitRoot(new EntityTreeInitCtx { AddAutoEat = false, EntityUuid = entity.uuid });

        var post = new ModeTreeCtx(entity) { SentryCenter = entity.OpMachinePos, SentryUuid = entity.OpMachineUuid };
        if (ModeTreeBuilderMgr.Instance.Build(ControlState.Sentry, post) is { } sentry)
        {
            var keep = new AlwaysAbort().For(entity.uuid);
            tree.AddOwnAutoTaskCmd(TaskCommand.Of(ZoCommandType.ZOMBIE_RANDOM_WALK, entity.uuid, sentry, keep));
        }

        return tree;
    }
}
