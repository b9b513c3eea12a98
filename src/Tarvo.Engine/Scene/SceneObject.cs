namespace Tarvo.Engine;

/// <summary>A named, placed node of the scene that carries components and children.</summary>
public sealed partial class SceneObject : Destroyable
{
    private bool isActive = true;
    private bool isEnding;
    private Layer layer;

    public SceneObject(string name = "", SceneObject? parent = null)
        : this(name, isOnStage: parent is null && !Templates.IsBuilding)
    {
        if (parent is null)
            RefreshActivity();
        else
            SetParent(parent);
    }

    private SceneObject(string name, bool isOnStage)
    {
        Name = name;
        if (isOnStage)
            Stage.AddRoot(this);
    }

    public string Name { get; set; }

    public Layer Layer
    {
        get => layer;
        set
        {
            layer = value;
            NoteMoved();
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value)
                return;

            isActive = value;
            RefreshActivity();
            Parent?.NoteChildrenChanged();
        }
    }

    /// <summary>Active, as are all its parents, and part of the running scene rather than of a template.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>Set on a root object to keep it when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>Where the stage lists this root; null for children and templates.</summary>
    internal LinkedListNode<SceneObject>? RootEntry { get; set; }

    /// <summary>Counts deactivations, which is how a routine learns that it has ended.</summary>
    internal int Deactivations { get; private set; }

    public void SetLayerRecursively(Layer newLayer)
    {
        foreach (var member in SelfAndDescendants())
            member.Layer = newLayer;
    }

    /// <summary>Makes a copy that keeps its local placement; its creation steps run before this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Copy().Enter(parent);

    /// <summary>Makes a copy at a place in the world; with no rotation given it keeps its own.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion? rotation = null, SceneObject? parent = null)
    {
        var copy = Copy();
        copy.LocalPosition = parent?.ToLocalPoint(position) ?? position;
        if (rotation is { } world)
            copy.LocalRotation = parent is null ? world : Quaternion.Inverse(parent.Rotation) * world;
        return copy.Enter(parent);
    }

    public override void DestroyNow()
    {
        if (isEnding)
            return;

        var parent = Parent;
        MarkEnding();
        RefreshActivity();
        End();
        Unlink();
        parent?.NoteChildrenChanged();
    }

    public override string ToString() => Name;

    /// <summary>
    /// Brings this tree in line with its switches: all flags first, so each step sees a settled tree.
    /// </summary>
    internal void RefreshActivity()
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive =>
        isActive && !isEnding && (Parent?.IsActiveInScene ?? (RootEntry is not null && !Stage.IsHeld(this)));

    private void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == IsActiveInScene)
            return;

        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene)
            Deactivations++;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }

    private void MarkEnding()
    {
        isEnding = true;
        foreach (var child in children)
            child.MarkEnding();
    }

    private void End()
    {
        foreach (var component in components)
            component.End();
        foreach (var child in children.ToArray())
            child.End();
        IsDestroyed = true;
    }

    private SceneObject Enter(SceneObject? parent)
    {
        if (parent is not null)
            SetParent(parent);
        else if (!Templates.IsBuilding)
            Stage.AddRoot(this);
        RefreshActivity();
        return this;
    }

    private SceneObject Copy()
    {
        var copier = new FieldCopier();
        var copy = CopyTree(copier);
        copier.CopyComponents();
        return copy;
    }

    private SceneObject CopyTree(FieldCopier copier)
    {
        var copy = new SceneObject(Name, isOnStage: false)
        {
            isActive = isActive,
            layer = layer,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
        };
        copier.Pair(this, copy);
        copy.components = Array.ConvertAll(components, component =>
        {
            var twin = ComponentKind.Construct(component.GetType());
            twin.IsEnabled = component.IsEnabled;
            twin.AttachTo(copy);
            copier.Pair(component, twin);
            return twin;
        });
        foreach (var child in children)
            child.CopyTree(copier).Link(copy);
        return copy;
    }
}
