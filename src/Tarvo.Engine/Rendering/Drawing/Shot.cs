namespace Tarvo.Engine;

/// <summary>Everything that one camera sees at one moment, ready for whatever draws it.</summary>
internal sealed class Shot
{
    /// <summary>Things that would cover fewer pixels across than this are left out.</summary>
    private const float SmallestPixels = 3;
    private const float LowestCaster = 0.08f;

    /// <summary>How far from the view's focus the ground sheet reaches at most, well inside its repeat.</summary>
    private const float SheetReach = 160;

    private Frustum frustum = new(Matrix4x4.Identity);
    private LayerSet layers;
    private IReadOnlyList<(Vector2 Low, Vector2 High)> hidden = [];
    private Color? background;

    public View View { get; private set; }

    /// <summary>Whether level ground tiles show as the ground sheet: out of doors, for the whole scene.</summary>
    public bool PaintsGround { get; private set; }
    public Lighting Lighting { get; private set; } = new();

    /// <summary>The sun's view of the surroundings; null when nothing casts shadows.</summary>
    public ShadowView? Shadow { get; private set; }

    public DrawList World { get; } = new();
    public DrawList Casters { get; } = new();
    public DrawList OnTop { get; } = new();

    /// <summary>Outlined meshes, tinted with the colour of their outline.</summary>
    public DrawList Outlined { get; } = new();

    public Bounds OutlinedBounds { get; private set; }
    public float OutlineWidth { get; private set; }

    /// <summary>Collects the scene or, when given, the subject alone, which may be a template.</summary>
    /// <param name="camera">Whose view it is.</param>
    /// <param name="width">The width of the picture in pixels.</param>
    /// <param name="height">Its height.</param>
    /// <param name="subject">The one thing to show, if any.</param>
    /// <param name="hidden">
    /// Rectangles of the picture, in pixels from the bottom left, where nothing will show: what lies wholly inside one
    /// is left out, though it still casts its shadow.
    /// </param>
    /// <param name="sheets">Whether what draws the shot paints the ground sheet; where not, every tile is drawn whole.</param>
    public void Take(
        Camera camera, int width, int height, SceneObject? subject = null,
        IReadOnlyList<(Vector2 Low, Vector2 High)>? hidden = null, bool sheets = true)
    {
        (this.hidden, background) = (hidden ?? [], camera.Background);
        View = camera.ViewFor(width, height);
        Lighting = camera.Background is null ? Lighting.Outdoors(View) : Lighting.Studio(View);
        Shadow = camera.Background is null && subject is null ? new ShadowView(View, Lighting) : null;
        (frustum, layers) = (new Frustum(View.ViewProjection), camera.Layers);
        (OutlinedBounds, OutlineWidth) = (Bounds.Empty, 0);
        PaintsGround = sheets && camera.Background is null && subject is null;

        if (subject is null)
            CollectScene();
        else
            CollectTree(subject);
        if (PaintsGround && GroundSheet.Count > 0)
            AddSheet();
        if (subject is null && camera == Camera.Main)
            DebugLines.Submit(this);

        World.Finish(View.Position);
        foreach (var list in (ReadOnlySpan<DrawList>)[Casters, OnTop, Outlined])
            list.Finish();
    }

    /// <summary>
    /// A number made from everything the shot holds and how it is seen and lit: equal numbers mean, but for chance,
    /// equal pictures. Null when something in it moves by itself, as swaying plants, water and, out of doors, the sky
    /// and flickering lamps do.
    /// </summary>
    public ulong? Look()
    {
        if (background is not { } ground)
            return null;

        var look = new Fingerprint();
        look.Add(ground.ToVector());
        var m = View.ViewProjection;
        foreach (var row in (ReadOnlySpan<Vector4>)[new(m.M11, m.M12, m.M13, m.M14), new(m.M21, m.M22, m.M23, m.M24),
                     new(m.M31, m.M32, m.M33, m.M34), new(m.M41, m.M42, m.M43, m.M44)])
            look.Add(row);
        foreach (var light in (ReadOnlySpan<Vector3>)[Lighting.ToSun, Lighting.Sun, Lighting.FromAbove, Lighting.FromBelow])
            look.Add(light);
        foreach (var (towards, energy) in Lighting.Fills)
        {
            look.Add(towards);
            look.Add(energy);
        }

        look.Add(OutlineWidth);

        foreach (var list in (ReadOnlySpan<DrawList>)[World, Casters, OnTop, Outlined])
        {
            foreach (var (batch, first, count) in list.Runs)
            {
                if (batch.Material.WindStrength > 0 || batch.Material.Shading == Shading.Water)
                    return null;

                look.Add(batch.Mesh);
                look.Add(batch.Material);
                look.Add((ulong)(batch.Material.Picture?.Version ?? -1));
                look.Add((ulong)count << 1 | (batch.IsMirrored ? 1UL : 0));
                foreach (ref readonly var instance in list.Instances.Slice(first, count))
                {
                    look.Add(instance.X);
                    look.Add(instance.Y);
                    look.Add(instance.Z);
                    look.Add(instance.Tint);
                }
            }
        }

        return look.Value;
    }

    /// <param name="batch">What to draw.</param>
    /// <param name="instance">Where, and in which tint.</param>
    /// <param name="anchor">The point by whose depth see-through things are sorted.</param>
    /// <param name="bounds">Where it lies, if known: what no lamp can reach is drawn without their light.</param>
    public void Add(in Batch batch, in Instance instance, Vector3 anchor, in Bounds bounds)
    {
        if (Lighting.Lamps.Length > 0 && batch.Material.Shading == Shading.Lit && !Lighting.LampsReach(bounds))
            Add(new Batch(batch.Mesh, batch.Material, batch.IsMirrored, IsUnlamped: true), instance, anchor);
        else
            Add(batch, instance, anchor);
    }

    /// <param name="batch">What to draw.</param>
    /// <param name="instance">Where, and in which tint.</param>
    /// <param name="anchor">The point by whose depth see-through things are sorted.</param>
    public void Add(in Batch batch, in Instance instance, Vector3 anchor)
    {
        if (batch.Material.IsOnTop)
            OnTop.AddBlended(batch, instance, View.DepthOf(anchor));
        else if (batch.Material.Blend == Blend.Opaque)
            World.Add(batch, instance);
        else
            World.AddBlended(batch, instance, View.DepthOf(anchor));
    }

    public void AddOutline(in Batch batch, in Instance instance, Outline outline, in Bounds bounds)
    {
        Outlined.Add(batch, instance with { Tint = outline.Color.ToVector() });
        OutlinedBounds = OutlinedBounds.Including(bounds);
        OutlineWidth = MathF.Max(OutlineWidth, outline.Width);
    }

    /// <summary>A square of the sheet around the focus, as far as the fog lets anything be seen.</summary>
    private void AddSheet()
    {
        var reach = MathF.Min(Lighting.FogEnd + Vector3.Distance(View.Position, View.Focus), SheetReach);
        var place = Matrix4x4.CreateScale(reach, 1, reach) * Matrix4x4.CreateTranslation(View.Focus.X, 0, View.Focus.Z);
        World.Add(new Batch(Meshes.GroundSheet, Material.GroundSheet), new Instance(place, Color.White));
    }

    private void CollectTree(SceneObject subject)
    {
        foreach (var renderer in subject.GetAllInChildren<Renderer>().Where(each => each.IsEnabled || each.IsPresent))
        {
            renderer.Prepare();
            renderer.Submit(this);
        }
    }

    private void CollectScene()
    {
        foreach (var cell in Renderer.All.Cells)
        {
            if (Lighting.IsLostInFog(cell.Bounds, View.Position))
                continue;

            // Only in a cell that reaches under a hidden rectangle need its members be looked at one by one.
            var cover = CoverOf(cell.Bounds);
            var (mayShow, mayCast) = (frustum.Touches(cell.Bounds) && cover != Cover.Whole, CastsIntoView(cell.Bounds));
            if (!mayShow && !mayCast)
                continue;

            foreach (var member in cell.Members)
                Collect((Renderer)member, mayShow, mayCast, mayBeHidden: cover != Cover.None);
        }
    }

    private void Collect(Renderer renderer, bool mayShow, bool mayCast, bool mayBeHidden)
    {
        ref readonly var bounds = ref renderer.FiledBounds;
        if (!layers.Contains(renderer.FiledLayer) || Lighting.IsLostInFog(bounds, View.Position)
            || bounds.Size.Length() < SmallestPixels * View.PixelSizeAt(bounds.Center))
            return;

        if (mayShow && frustum.Touches(bounds) && !(mayBeHidden && CoverOf(bounds) == Cover.Whole))
            renderer.Submit(this);
        if (mayCast && renderer.IsCaster && CastsIntoView(bounds, mayBeHidden))
            renderer.SubmitShadow(Casters);
    }

    /// <summary>How much of the box, as the camera sees it, one of the hidden rectangles covers.</summary>
    private Cover CoverOf(in Bounds box)
    {
        if (hidden.Count == 0)
            return Cover.None;

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var pixel = View.ToPixels(point);
            if (pixel.Z <= 0)
                return Cover.Part;

            (low, high) = (Vector2.Min(low, new Vector2(pixel.X, pixel.Y)), Vector2.Max(high, new Vector2(pixel.X, pixel.Y)));
        }

        var cover = Cover.None;
        foreach (var (from, to) in hidden)
        {
            if (low.X >= from.X && low.Y >= from.Y && high.X <= to.X && high.Y <= to.Y)
                return Cover.Whole;
            if (low.X < to.X && low.Y < to.Y && high.X > from.X && high.Y > from.Y)
                cover = Cover.Part;
        }

        return cover;
    }

    /// <summary>Whether the box may cast a shadow that shows; none shows when the box and its shadow are hidden.</summary>
    private bool CastsIntoView(in Bounds bounds, bool mayBeHidden = false) => Shadow is { } shadow
        && bounds.Max.Y > LowestCaster && shadow.WithShadow(bounds) is var reach && shadow.Covers(reach)
        && frustum.Touches(reach) && !(mayBeHidden && CoverOf(reach) == Cover.Whole);

    private enum Cover
    {
        None,
        Part,
        Whole,
    }
}
