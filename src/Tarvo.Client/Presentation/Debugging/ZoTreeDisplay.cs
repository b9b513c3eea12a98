namespace ZoClient.Display;

/// <summary>Holds, for a debugger to unfold, the latest behaviour tree of the entity that was picked for it.</summary>
public sealed class ZoTreeDisplay : Component
{
    public ZoViewNode? rootNode;

    protected override void Started() => Link(rootNode, parent: null);

    protected override void Frame()
    {
        if (GlobalDebugStorage.NodeQueue.TryDequeue(out var snapshot))
            rootNode = snapshot;
    }

    private static void Link(ZoViewNode? node, ZoViewNode? parent)
    {
        node?.parent = parent;
        foreach (var child in node?.children ?? [])
            Link(child, node);
    }
}
