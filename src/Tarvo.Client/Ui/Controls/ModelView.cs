namespace ZoClient.UI.SharedComp;

/// <summary>Shows one slowly turning model. The frame under it fits and centres the model at any size.</summary>
[Requires(typeof(ModelFrame))]
public sealed class ModelView : Component
{
    private const string ModelLayer = "UIModel";

    /// <summary>The share of the rectangle that the model fills; 0 leaves the model as it is.</summary>
    public float scaleFactor = 0.5f;

    private ModelFrame View => Owner.Require<ModelFrame>();

    public static ModelView Create(SceneObject? model = null) => ModelFrame(model).As<ModelView>();

    /// <summary>Shows the template at a resource path in place of the model before.</summary>
    public void SetModel(string path)
    {
        View.Show(Templates.Load(path)?.Instantiate());
        Refresh();
    }

    public void Refresh()
    {
        if (scaleFactor == 0 || Owner.Children is not [var model])
            return;

        model.GetOrAdd<AutoRotation>();
        model.Get<Instanced>()?.IsEnabled = false;
        model.LocalScale = Vector3.One;
        model.SetLayerRecursively(ModelLayer);
        foreach (var renderer in model.GetAllInChildren<Renderer>())
            renderer.IsEnabled = true;
        View.Share = scaleFactor;
    }

    /// <summary>The world bounds of all the model's meshes; false without any.</summary>
    public bool TryGetCombinedBounds(out Bounds bounds)
    {
        bounds = View.Model?.MeshBounds() ?? default;
        return View.Model is not null && !bounds.IsEmpty;
    }

    protected override void Started() => Refresh();
}
