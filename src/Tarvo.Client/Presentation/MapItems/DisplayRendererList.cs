namespace ZoClient.Display;

/// <summary>The renderers that make up an object's model, as opposed to its rings, icons and effects.</summary>
public sealed class DisplayRendererList : Component
{
    /// <summary>Left empty by the template, it becomes every mesh of the object.</summary>
    public List<Renderer> displayRenders = [];

    protected override void Created()
    {
        if (displayRenders.Count == 0)
            displayRenders.AddRange(Owner.GetAllInChildren<MeshRenderer>(includeInactive: true));
    }
}
