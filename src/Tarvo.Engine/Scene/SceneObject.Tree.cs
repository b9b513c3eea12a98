namespace Tarvo.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];

    public SceneObject? Parent { get; private set; }

    /// <summary>The live list: copy it before a loop that reparents or destroys at once.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.NoteChildrenChanged();
        }
    }

    public SceneObject AddChild(string name) => new(name, this);

    /// <summary>Adopts the objects with their local placement, and returns this one.</summary>
    public SceneObject WithChildren(params IEnumerable<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>
    /// Becomes the last child of the parent, or a root; the local placement stays unless told otherwise.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || isEnding)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot be put inside itself.");

        var (oldParent, wasOnStage) = (Parent, Root.RootEntry is not null);
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        if (parent is not null)
            Link(parent);
        else if (wasOnStage)
            Stage.AddRoot(this);

        NoteMoved();
        if (keepWorldPlacement)
            (Position, Rotation, LocalScale) = (position, rotation, Divided(scale, parent?.WorldScale ?? Vector3.One));
        AnnounceNewParent(oldParent);
    }

    /// <summary>Whether this is the other object or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject other) => this == other || (Parent?.IsWithin(other) ?? false);

    /// <summary>The first direct child of that name. A "/" is part of the name, not a path.</summary>
    public SceneObject? Child(string name) => children.Find(child => child.Name == name);

    /// <summary>The first object of that name among this and all below it, active or not.</summary>
    public SceneObject? Find(string name) => SelfAndDescendants().FirstOrDefault(member => member.Name == name);

    /// <summary>This object, then each child followed by its own descendants.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants() => Walk(includeInactive: true);

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren()
    {
        for (var i = children.Count - 1; i >= 0; i--)
            children[i].Destroy();
    }

    private IEnumerable<SceneObject> Walk(bool includeInactive)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.children[i].isActive)
                    pending.Push(next.children[i]);
            }
        }
    }

    private void Link(SceneObject parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    private void Unlink()
    {
        Stage.RemoveRoot(this);
        Parent?.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent = null;
    }

    private void AnnounceNewParent(SceneObject? oldParent)
    {
        RefreshActivity();
        foreach (var component in components)
            component.NoteParentChanged();
        oldParent?.NoteChildrenChanged();
        Parent?.NoteChildrenChanged();
        if (Parent is { IsDestroyed: true })
            Destroy();
    }

    private void NoteChildrenChanged()
    {
        foreach (var component in components)
            component.NoteChildrenChanged();
    }
}
