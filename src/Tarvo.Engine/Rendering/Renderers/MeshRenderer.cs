namespace Tarvo.Engine;

/// <summary>Draws a mesh. All that share a mesh and a material are drawn in one instanced call.</summary>
public class MeshRenderer : Renderer
{
    private const float TileVariation = 0.035f;

    private Mesh? mesh;
    private bool castsShadows = true;
    [NotCopied] private Batch batch;
    [NotCopied] private Instance instance;
    [NotCopied] private Outline? outline;
    [NotCopied] private (Vector3 Center, float Area) land;

    public Mesh? Mesh
    {
        get => mesh;
        set => Change(ref mesh, value);
    }

    /// <summary>Only lit, opaque materials cast any.</summary>
    public bool CastsShadows
    {
        get => castsShadows;
        set => Change(ref castsShadows, value);
    }

    /// <summary>Whether cameras draw it: it runs, or an <see cref="Instanced"/> draws it in its stead.</summary>
    public bool IsDrawn => IsRunning || (IsOnStage && Owner.GetInParents<Instanced>()?.Draws(this) == true);

    public override Bounds Bounds => (mesh?.Bounds ?? Bounds.Empty).Transformed(Matrix);

    internal override bool IsPresent => IsDrawn;

    private protected virtual Matrix4x4 Matrix => Owner.WorldMatrix;

    internal override void Refiled()
    {
        base.Refiled();
        var isLand = Cell is not null && Material.IsGround;
        var newLand = isLand
            ? (FiledBounds.Center, mesh?.Footprint * Owner.WorldScale.X * Owner.WorldScale.Z ?? 0)
            : default;
        if (newLand == land)
            return;

        ShoreMap.Add(land.Center, -land.Area);
        land = newLand;
        ShoreMap.Add(land.Center, land.Area);
    }

    internal override void Prepare()
    {
        if (mesh is null)
            return;

        var matrix = Matrix;
        batch = new Batch(mesh, Untinted, matrix.GetDeterminant() < 0);
        instance = new Instance(matrix, Material.IsGround ? Color.Shaded(ShadeOfTile(matrix.Translation)) : Color);
        outline = Outline.Around(Owner) is { } around && IsOutlinedBy(around) ? around : null;
        IsCaster = castsShadows && Material.CastsShadows;
    }

    internal override void Submit(Shot shot)
    {
        if (mesh is null)
            return;

        shot.Add(batch, instance, new Vector3(instance.X.W, instance.Y.W, instance.Z.W));
        if (outline is not null)
            shot.AddOutline(batch, instance, outline, Bounds);
    }

    internal override void SubmitShadow(DrawList casters) => casters.Add(batch, instance);

    /// <summary>Has the meshes of a tree look again at what their parents ask of them.</summary>
    internal static void RefreshAllIn(SceneObject root)
    {
        foreach (var renderer in root.GetAllInChildren<MeshRenderer>())
            renderer.Changed();
    }

    /// <summary>A see-through model gets its outline; the rings and icons that hang below an object do not.</summary>
    private bool IsOutlinedBy(Outline around) =>
        around.Owner == Owner || Material.Shading == Shading.Lit || Material.Blend == Blend.Opaque;

    private static float ShadeOfTile(Vector3 position) =>
        1 + TileVariation * (Noise.Of((int)MathF.Round(position.X * 4), (int)MathF.Round(position.Z * 4)) * 2 - 1);
}
