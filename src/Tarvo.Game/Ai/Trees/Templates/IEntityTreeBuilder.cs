namespace ZoServer.Ai;

/// <summary>Builds the tree that an entity starts with.</summary>
public interface IEntityTreeBuilder : ICanWriteEntityTree
{
    string GetTemplateName();

    EntityTree BuildTree(Entity entity);
}
