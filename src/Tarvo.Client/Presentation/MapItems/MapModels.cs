namespace ZoClient.Display;

/// <summary>Equips a finished model, standing at the origin, with all that its kind of thing needs on the map.</summary>
public static class MapModels
{
    /// <summary>So that a tuft of grass is as easy to click as a crate.</summary>
    private static readonly Bounds SmallestTarget = new(new Vector3(-0.35f, 0, -0.35f), new Vector3(0.35f, 0.3f, 0.35f));

    private const float PileIconSize = 0.5f;
    private const float Headroom = 0.35f;

    public static SceneObject AsGroundTile(this SceneObject model) =>
        model.With<ObjPoolEventComp>().With<BaseUnitSelectComp>();

    /// <summary>
    /// A building or a piece of scenery. With an <see cref="Animator"/> on its root, which needs the clips "idle" and
    /// "run", it moves while it is worked; without one it hops at each blow.
    /// </summary>
    public static SceneObject AsPlaceItem(this SceneObject model)
    {
        var sways = model.GetAllInChildren<MeshRenderer>().Exists(renderer => renderer.Material.WindStrength > 0);
        AddPlaceItemBasics(model).Add(HiddenOutline());
        model.Add(sways ? new WaveSelectComp() : new PlaceItemSelectComp());
        return model.With(model.Get<Animator>() is null ? new CutTreeEffect() : new AnimPlayer());
    }

    /// <summary>A field whose five stages are its children "Level0" to "Level4".</summary>
    public static SceneObject AsCrop(this SceneObject model)
    {
        foreach (var stage in PlantDisplay.StagesOf(model))
            stage.Add(HiddenOutline());
        return AddPlaceItemBasics(model).With<PlantDisplay>().With<PlantSelectComp>();
    }

    /// <summary>Dropped goods; the picture and the count of what lies there are put above the model.</summary>
    public static SceneObject AsPile(this SceneObject model)
    {
        var height = model.MeshBounds().Including(Vector3.Zero).Max.Y + PileIconSize / 2;
        var icon = model.AddChild("Icon").At(y: height).Scaled(PileIconSize).With<FacesCamera>()
            .Add(new MeshRenderer { Mesh = Meshes.Quad, Material = Material.Unlit });
        var count = model.AddChild("Count").At(y: height).With<WorldCanvas>().AddChild("Text").At(0.16f, -0.34f)
            .Add(new WorldText { FontSize = 0.22f, Pivot = Vector2.Zero });
        return AddPlaceItemBasics(model)
            .With(HiddenOutline())
            .With(new DropMapItemComp { quadRenderer = icon, countLabel = count })
            .With<DropItemSelectComp>();
    }

    /// <summary>
    /// A creature. Its root carries an <see cref="Animator"/> with the clips and, for weapons to be seen, the humanoid
    /// bones. Sounds go on the children of a child "AudioRoot", each named after the state that it belongs to.
    /// </summary>
    /// <param name="model">The bones, without a body: the parts are put on as the entity is shown.</param>
    /// <param name="height">From the ground to the top of the head, in the model's own units.</param>
    public static SceneObject AsEntity(this SceneObject model, float height)
    {
        var overhead = model.AddChild("Overhead").At(y: height + Headroom).With<WorldCanvas>();
        overhead.WithChildren(StateBarTemplates.BloodBar());
        return model
            .With(new CharacterMover { Height = height, Radius = height / 4, Center = Vector3.UnitY * height / 2 })
            .With(new BodyBuilder
            {
                TargetSkeleton = model.Require<Animator>().Skeleton ?? model,
                BodyRoot = model.AddChild("BodyRoot"),
            })
            .With(new StateBarMgr { BarRoot = overhead })
            .With(HiddenOutline())
            .With<EntityDisplay>()
            .With<EntitySelectComp>()
            .With<ZoAnimEventMgr>()
            .With<EntityAudioPlayer>();
    }

    private static SceneObject AddPlaceItemBasics(SceneObject model)
    {
        if (model.Get<Collider>() is null)
            model.Add(BoxCollider.Around(model.MeshBounds().Including(SmallestTarget)));
        return model.With<PlaceItemDisplay>().With<DisplayRendererList>().With<StateBarMgr>().With<PlaceItemOperateIconMgr>();
    }

    private static Outline HiddenOutline() => new() { IsEnabled = false };
}
