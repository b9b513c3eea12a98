namespace ZoClient;

/// <summary>The client's toolbox for pictures and scene objects.</summary>
public static partial class ZoUtils
{
    /// <summary>Fills an empty reference with the first such component on or below the object, or a new one.</summary>
    public static bool InitComp<T>(SceneObject transform, [NotNull] ref T? component) where T : Component, new()
    {
        component = component.OrNull() ?? transform.GetInChildren<T>() ?? transform.Add<T>();
        return true;
    }

    public static bool TryFindCompInParents<T>(SceneObject? transform, [NotNullWhen(true)] out T? component)
        where T : class => (component = transform?.GetInParents<T>()) is not null;

    public static bool TryGetChild(SceneObject transform, string name, [NotNullWhen(true)] out SceneObject? child) =>
        (child = transform.Child(name)) is not null;

    public static IEnumerable<SceneObject> AllSon(SceneObject root) => root.Children;

    public static IEnumerable<SceneObject> AllChild(SceneObject root) => root.SelfAndDescendants();

    /// <summary>The parent's child of that name or, without a parent, the scene's object; made when missing.</summary>
    public static SceneObject GetOrCreateSceneObj(string path, SceneObject? parent = null) =>
        (parent is null ? Stage.Find(path) : parent.Child(path)) ?? new SceneObject(path, parent);

    /// <summary>Destroys the children at once, so that nobody finds them again within the frame.</summary>
    public static void DestroyAllChild(SceneObject? root)
    {
        foreach (var child in root?.Children.Reverse().ToArray() ?? [])
            child.DestroyNow();
    }

    public static void ResetMRS(SceneObject transform) => transform.ResetPlacement();

    public static void SetLayerRecursively(SceneObject transform, Layer layer) => transform.SetLayerRecursively(layer);

    /// <summary>Turns the object the shortest way until one of its own directions points along one of the world.</summary>
    public static void RotateLocalToWorldDirection(SceneObject? transform, Vector3 local, Vector3 world)
    {
        if (transform is null)
            EngineLog.Error("Transform is null!");
        else
            transform.Rotation = Rotations.Between(transform.Rotation.Rotate(local), world) * transform.Rotation;
    }

    /// <summary>Where a ray meets the plane y = 0.</summary>
    public static bool TryGetGroundIntersection(Ray ray, out Vector3 hitPoint)
    {
        var isLevel = Vectors.Approximately(ray.Direction.Y, 0);
        var distance = isLevel ? 0 : -ray.Origin.Y / ray.Direction.Y;
        var hits = isLevel ? Vectors.Approximately(ray.Origin.Y, 0) : distance >= 0;
        hitPoint = hits ? ray.At(distance) : Vector3.Zero;
        return hits;
    }
}
