namespace Tarvo.Engine;

/// <summary>Anything that cameras draw.</summary>
public abstract class Renderer : SpatialComponent
{
    private Material material = Material.Lit;
    private Color? tint;

    // Never changed once stored, so copies of the renderer may share it.
    private MaterialOverrides? overrides;

    private protected Renderer()
    {
    }

    public Material Material
    {
        get => material;
        set => Change(ref material, value);
    }

    /// <summary>A colour in place of the material's, for this renderer alone.</summary>
    public Color? Tint
    {
        get => tint;
        set => Change(ref tint, value);
    }

    /// <summary>A copy of what was last applied, to change and apply again.</summary>
    public MaterialOverrides Overrides => overrides?.Copy() ?? new MaterialOverrides();

    /// <summary>The material with this renderer's overrides and tint.</summary>
    public Material Look => Untinted with { Color = Color };

    internal static SpatialGrid All { get; } = new();

    [field: NotCopied]
    internal Layer FiledLayer { get; private set; }

    [field: NotCopied]
    internal bool IsCaster { get; private protected set; }

    private protected override SpatialGrid Grid => All;

    private protected Material Untinted => overrides?.Over(material) ?? material;

    private protected Color Color => tint ?? overrides?.Color ?? material.Color;

    /// <summary>Replaces the overrides by the present values of these; null takes them off.</summary>
    public void Apply(MaterialOverrides? newOverrides) => Change(ref overrides, newOverrides?.Copy());

    internal override void Refiled()
    {
        FiledLayer = Owner.Layer;
        if (Cell is not null)
            Prepare();
    }

    /// <summary>Works out what stays the same from frame to frame.</summary>
    internal virtual void Prepare()
    {
    }

    internal abstract void Submit(Shot shot);

    internal virtual void SubmitShadow(DrawList casters)
    {
    }
}

/// <summary>Questions about all that an object and its children draw.</summary>
public static class RendererExtensions
{
    /// <summary>The world box around the active meshes of a tree; empty when it has none.</summary>
    public static Bounds MeshBounds(this SceneObject root) =>
        root.GetAllInChildren<MeshRenderer>()
            .Aggregate(Bounds.Empty, (box, renderer) => box.Including(renderer.Bounds));

    /// <summary>Adds a mesh renderer and returns the object.</summary>
    public static SceneObject WithMesh(this SceneObject self, Mesh mesh, Material? material = null) =>
        self.With(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Lit });
}
