namespace ZoServer.Ai;

/// <summary>A copy of one node of a behaviour tree, made for a debugger to look at.</summary>
public sealed class ZoViewNode
{
    public List<ZoViewNode> children = [];
    public string nodeName = "";

    /// <summary>Unset in a fresh snapshot; the viewer links it.</summary>
    public ZoViewNode? parent;

    public string uuid = "";
    public bool isAbort;
    public string ExtraInfo = "";

    /// <summary>Copies a subtree, each node under its kind's name.</summary>
    public static ZoViewNode Of(BTNode node) => new()
    {
        nodeName = node.GetType().Name,
        uuid = node.uuid,
        isAbort = node is BTAbort,
        children = [.. node.children.Where(child => child is not null).Select(Of)],
    };
}
