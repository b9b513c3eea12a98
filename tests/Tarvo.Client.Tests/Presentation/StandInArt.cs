/*
 * Registers simple boxes, panels and effects under the paths that a fight loads, so the client can
 * build its scene without finished art. Register is the entry point: it walks the loaded templates
 * for body parts and figures, then adds the weapons and effects by fixed paths. Most entries hand
 * over a factory, and the object is made only when that factory runs. The checks for a free path
 * also make a second call to Register harmless for paths already taken.
 */
namespace Tarvo.Client.Tests.Presentation;

/// <summary>
/// Plain objects for what the figures, weapons, effects and panels of a fight need, where the game's own are not yet
/// made. Each is registered only when its path is free, so the real ones take over as they come.
/// </summary>
internal static class StandInArt
{
    public const string Sword = "base_sword_01";
    public const string Gun = "base_gun_01";
    public const string MeleeShooter = "prefabs/Arrow/DefaultMeleeShooter";

    /// <summary>Needs the game's definitions loaded, for the names of figures and their parts.</summary>
    public static void Register()
    {
        Panel<LoadedPanel>();
        Panel<DesktopPlayPanel>();
        Panel<DeadPanel>();

        var looks = TemplateMgr.Instance.EntityPublicTemplates.Values().ToList();
        // Default parts and every list of random parts are joined into one run of paths. A path
        // that occurs twice is registered once, because IfFree finds it taken the second time.
        foreach (var path in looks.SelectMany(look => look.DefaultBodyParts.Values.Concat(look.RandomBodyParts.Values.SelectMany(paths => paths))))
            IfFree(path, () => new SceneObject("Part").WithChildren(Block(new Vector3(0.3f, 0.3f, 0.3f), Color.Hex(0xD9A066))));
        foreach (var path in TemplateMgr.Instance.EntityTemplates.Values().Select(entity => entity.entityPrefab).Distinct())
            IfFree(path, Figure);

        // The shooter carries its arrow as a template of its own. The sword fires a MeleeArrow and
        // the gun below a DefaultArrow, which is how tests tell a blow from a bolt.
        IfFree(MeleeShooter, () => new SceneObject("DefaultMeleeShooter")
            .With(new DefaultShooter { arrowObj = Templates.Build(() => new SceneObject("Blow").With<MeleeArrow>()) }));
        IfFree(PartPath(Sword), () => new SceneObject("Sword").WithChildren(Block(new Vector3(0.08f, 0.08f, 0.9f), Color.Hex(0xB0B8C8))));
        IfFree(PartPath(Gun), () =>
        {
            var bolt = Templates.Build(() => new SceneObject("Bolt").With(new DefaultArrow()).WithChildren(Block(new Vector3(0.05f, 0.05f, 0.4f), Color.Hex(0xFFB547))));
            return new SceneObject("Gun").WithChildren(Block(new Vector3(0.1f, 0.15f, 0.5f), Color.Hex(0x444B5A)))
                .With(new DefaultShooter { arrowObj = bolt });
        });
        IfFree(RingEffectPlayer.RingPath, () => new SceneObject("Ring").WithMesh(Meshes.Plane, Material.Unlit with { Shading = Shading.Ring }));
        IfFree(ParticleWaveTemplate, () => new SceneObject("Wave").With(new ParticleEmitter { Burst = 40, Duration = 0.5f, Lifetime = 1, Loops = false, PlaysWhenEnabled = false }));
        // This is a material and not a scene object, so it is checked and registered through
        // Assets instead of IfFree.
        if (!Assets.Has<Material>(BeAttackEffectPlayer.MaterialPath))
            Assets.Register(BeAttackEffectPlayer.MaterialPath, () => Material.Lit with { Wash = 1, Color = Color.White });
    }

    public const string ParticleWaveTemplate = "Effects/Prefab/Scanner";

    /// <summary>
    /// Throws when the item, its body part or the path is missing. The path is worked out before
    /// IfFree is entered, so Register stops there instead of skipping the weapon as it would a null
    /// path.
    /// </summary>
    private static string PartPath(string item) =>
        ZoItem.Find(item)?.BodyPartProp?.PartPath ?? throw new InvalidOperationException($"{item} has no model.");

    /// <summary>
    /// The path is built from the type's name, so LoadedPanel is looked up as "UI/LoadedPanel".
    /// </summary>
    private static void Panel<T>() where T : BasePanel, new()
    {
        if (!Templates.Has($"UI/{typeof(T).Name}"))
            PanelTemplates.Register<T>(_ => Widgets.Stack());
    }

    /// <summary>
    /// A null path is skipped quietly, since a template may name no prefab.
    /// </summary>
    private static void IfFree(string? path, Func<SceneObject> make)
    {
        if (path is not null && !Templates.Has(path))
            Templates.Register(path, make);
    }

    private static SceneObject Figure()
    {
        // Every known animation name gets a clip, so whatever the game asks to play exists. Only
        // the two named here loop; the others play once and end.
        var clips = AnimatorHashToNameCache.Dict.Select(clip => new Clip(clip.Key, clip.Value, loops: clip.Key is "休息" or "跑")).ToList();
        var model = new SceneObject("Figure").With(new Animator { Clips = clips, StartClip = "休息" });
        // The height of 0.6 is half the block's 1.2, so a cube centred on its origin stands on the
        // ground.
        model.WithChildren(Block(new Vector3(0.4f, 1.2f, 0.3f), Color.Hex(0x4FD1C5)).At(y: 0.6f));
        return model.AsEntity(height: 1.4f);
    }

    private static SceneObject Block(Vector3 size, Color color)
    {
        // The cube mesh is shared, and the size comes from the object's scale.
        var block = new SceneObject("Block").WithMesh(Meshes.Cube, Material.Lit with { Color = color, Wash = 1 });
        block.LocalScale = size;
        return block;
    }
}
