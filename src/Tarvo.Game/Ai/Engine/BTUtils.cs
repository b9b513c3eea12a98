namespace ZoServer.Ai;

/// <summary>Walking a tree to its next task, and naming nodes as they are built.</summary>
public static class BTUtils
{
    /// <summary>Enters node after node until a task is met; none when the walk ends or comes round again.</summary>
    public static BTTask? GetNextTask(BTNode? node, int level)
    {
        HashSet<BTNode>? seen = null;
        for (var step = 0; step < level; step++)
        {
            if (node is BTTask task)
                return task;
            if (node is null || !(seen ??= []).Add(node))
                return null;

            node = node.Update(node.parent, BTStatus.SUCCESS);
        }

        ZoEngineLogger.LogErrorEnqueue("Cannot Loop Back When GetNextTask");
        return null;
    }

    /// <summary>Gives a new node its uuid, so that its siblings and its command can refer to it.</summary>
    public static T Named<T>(this T node) where T : BTNode
    {
        node.InitUuid();
        return node;
    }

    /// <summary>Names a new node and assigns it to the entity that will run it.</summary>
    public static T For<T>(this T node, string? entityUuid) where T : BTNode, IEntityNode
    {
        node.EntityUuid = entityUuid;
        return node.Named();
    }

    public static BTSequence Sequence(params IEnumerable<BTNode> children) => new BTSequence(children).Named();

    public static BTSelector Selector(params IEnumerable<BTNode> children) => new BTSelector(children).Named();
}
