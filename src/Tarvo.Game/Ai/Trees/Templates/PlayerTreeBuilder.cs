/*
 * Builds a tree that still needs InitRuntimeContext before its nodes can pass CheckInit.
 */
namespace ZoServer.Ai;

/// <summary>A colonist's tree: the skeleton, with fetching food.</summary>
public sealed class PlayerTreeBuilder : IEntityTreeBuilder
{
    public const string TemplateName = "player";

    public string GetTemplateName() => TemplateName;

    public EntityTree BuildTree(Entity entity)
    {
        var tree = new EntityTree();
        // AddAutoEat puts the eating nodes ahead of the automatic sequence.
        tree.InitRoot(new EntityTreeInitCtx { AddAutoEat = true, EntityUuid = entity.uuid });
        return tree;
    }
}
