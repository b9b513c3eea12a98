namespace ZoClient.Display;

/// <summary>
/// Beside a camera on the layer "UIModelOverlay": covers its view, through a mask material, with the picture that
/// the camera on the layer "UIModel" draws into its target.
/// </summary>
[Requires(typeof(Camera))]
public sealed class UIModelMaskRenderFeature : Component
{
    public Material? m_OutlineMaterial = Material.Overlay;

    private MeshRenderer? veil;

    public bool IsMaterialValid => m_OutlineMaterial is not null;

    protected override void LateFrame()
    {
        if (Owner.Layer != "UIModelOverlay")
            return;

        veil ??= Create();
        if (veil is null)
            return;

        var camera = Owner.Require<Camera>();
        var distance = camera.Near * 2;
        var height = 2 * distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        veil.Owner.LocalPosition = Vector3.UnitZ * distance;
        veil.Owner.LocalScale = new Vector3(height * Screen.Width / Screen.Height, height, 1);
    }

    protected override void Disabled()
    {
        veil?.Owner.Destroy();
        veil = null;
    }

    private MeshRenderer? Create()
    {
        var source = Stage.FindAll<Camera>().FirstOrDefault(camera => camera.Owner.Layer == "UIModel")?.Target;
        if (m_OutlineMaterial is not { } mask || source is null)
            return null;

        var quad = new SceneObject("UIModelMask", Owner) { Layer = Owner.Layer };
        return quad.Add(new MeshRenderer { Mesh = Meshes.Quad, Material = mask with { Picture = source } });
    }
}
