namespace Tarvo.Engine;

/// <summary>Draws a mesh. All that share a mesh and a material are drawn in one instanced call.</summary>
public class MeshRenderer : Renderer
{
    private const float TileVariation = 0.035f;

    private const float Level = 0.001f;

    private Mesh? mesh;
    private TileFace? face;
    private bool castsShadows = true;
    [NotCopied] private Batch batch;
    [NotCopied] private Instance instance;
    [NotCopied] private Outline? outline;
    [NotCopied] private (Vector3 Center, float Area) land;
    [NotCopied] private (Vector2 Center, TileFace? Face, Color Tint) laid;
    [NotCopied] private Batch restBatch;

    public Mesh? Mesh
    {
        get => mesh;
        set => Change(ref mesh, value);
    }

    /// <summary>
    /// For a ground tile, the hexagons that its mesh shows from above: lying level, at height 0 and unturned, the tile
    /// then shows only the rest of its mesh out of doors, and its face on the ground sheet.
    /// </summary>
    public TileFace? Face
    {
        get => face;
        set => Change(ref face, value);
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

    /// <summary>Where and how its face lies on the ground sheet; no face while it lies elsewhere.</summary>
    internal (Vector2 Center, TileFace? Face, Color Tint) Laid => laid;

    private protected virtual Matrix4x4 Matrix => Owner.WorldMatrix;

    internal override void Refiled()
    {
        base.Refiled();
        var isLand = Cell is not null && Material.IsGround;
        LayFace(isLand && face is not null && IsLevel(Matrix) ? Matrix.Translation : null);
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
        restBatch = face?.Rest is { } rest ? new Batch(rest, Untinted, batch.IsMirrored) : default;
        instance = new Instance(matrix, Material.IsGround ? Color.Shaded(ShadeOfTile(matrix.Translation)) : Color);
        outline = Outline.Around(Owner) is { } around && IsOutlinedBy(around) ? around : null;
        IsCaster = castsShadows && Material.CastsShadows;
    }

    internal override void Submit(Shot shot)
    {
        if (mesh is null)
            return;

        var isOnSheet = laid.Face is not null && shot.PaintsGround;
        var bounds = Cell is not null && !AwaitsFiling ? FiledBounds : Bounds;
        if (!isOnSheet)
            shot.Add(batch, instance, new Vector3(instance.X.W, instance.Y.W, instance.Z.W), bounds);
        else if (restBatch.Mesh is not null)
            shot.Add(restBatch, instance, new Vector3(instance.X.W, instance.Y.W, instance.Z.W), bounds);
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

    /// <summary>Unturned, unscaled and at height 0: only such a tile matches its texel of the sheet.</summary>
    private static bool IsLevel(in Matrix4x4 m) =>
        MathF.Abs(m.M42) < Level
        && Vector3.Distance(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX) < Level
        && Vector3.Distance(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY) < Level
        && Vector3.Distance(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ) < Level;

    private void LayFace(Vector3? at)
    {
        (Vector2 Center, TileFace? Face, Color Tint) laying =
            at is { } point ? (new Vector2(point.X, point.Z), face!, Color.Shaded(ShadeOfTile(point))) : default;
        if (laying == laid)
            return;

        if (laid.Face is not null)
            GroundSheet.Take(this, laid.Center);
        laid = laying.Face is not null && GroundSheet.Put(this, laying.Center, laying.Face, laying.Tint) ? laying : default;
    }

    private static float ShadeOfTile(Vector3 position) =>
        1 + TileVariation * (Noise.Of((int)MathF.Round(position.X * 4), (int)MathF.Round(position.Z * 4)) * 2 - 1);
}
