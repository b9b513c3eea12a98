namespace ZoClient.Display;

public sealed partial class EntityDisplay
{
    private const string HandRoot = "WeaponRoot";
    private const string BackRoot = "BackWeaponRoot";
    private const string HipRoot = "HipWeaponRoot";
    private const string AnyAnimation = "Default";

    /// <summary>A grip this close to the end of its blend has arrived, as a fading clip has.</summary>
    private const float FadeSlack = 1e-4f;

    /// <summary>Strikes for an entity whose weapon has no shooter of its own.</summary>
    [NotCopied] public AbsArrowShooter? defaultMeleeShooter;

    [NotCopied] private SceneObject[] m_WeaponRoots = [];
    [NotCopied] private (string Path, RootDesc Grip)? heldModel;

    /// <summary>
    /// The placement that the held model left and the one that it is moving to, while the body blends into a clip
    /// with another grip, and how long it has been moving.
    /// </summary>
    [NotCopied] private (Pose From, Pose To, float Elapsed)? gripFade;
    private string? weaponAskedFor;

    /// <summary>Hand, back and hip.</summary>
    public SceneObject[] WeaponRoots() => m_WeaponRoots;

    /// <summary>The model of the weapon, wherever it is carried.</summary>
    public SceneObject? GetWeaponTsf() => m_WeaponRoots.SelectMany(root => root.Children).FirstOrDefault();

    /// <summary>Puts a weapon where it is carried during an animation. An unknown one leaves the old in place.</summary>
    public void SetWeapon(string animName, string? weaponTemplate)
    {
        weaponAskedFor = weaponTemplate;
        if (string.IsNullOrEmpty(weaponTemplate) || weaponTemplate == Entity.NoWeapon)
        {
            PutWeaponAway();
            return;
        }

        if (ZoItem.Find(weaponTemplate)?.BodyPartProp?.PartPath is not { } path
            || GripOf(weaponTemplate, animName) is not { MRS: { } placement } grip
            || heldModel == (path, grip))
            return;

        var (position, euler, scale) = ZoTools.ToMRS(placement);
        var to = new Pose(position, Rotations.FromEuler(euler), scale);
        if (heldModel is { } held && held.Path == path && held.Grip.ParentName == grip.ParentName && GetWeaponTsf() is { } shown)
        {
            // The same model in the same hand moves to its new grip over the cross-fade, as the arm that holds it does.
            gripFade = (new Pose(shown.LocalPosition, shown.LocalRotation, shown.LocalScale), to, 0);
            heldModel = (path, grip);
            return;
        }

        if (Templates.Load(path) is not { } template)
            return;

        PutWeaponAway();
        var model = template.Instantiate(Array.Find(m_WeaponRoots, root => root.Name == grip.ParentName) ?? m_WeaponRoots[0]);
        Place(model, to);
        model.SetLayerRecursively(Owner.Layer);
        heldModel = (path, grip);
    }

    /// <summary>Moves the held model on towards its new grip, as far as the animator has blended the body.</summary>
    private void FadeGrip()
    {
        if (gripFade is not var (from, to, elapsed))
            return;

        elapsed += Stage.DeltaTime;
        var share = elapsed / Animator.UsualFade;
        var hasArrived = share >= 1 - FadeSlack / Animator.UsualFade;
        gripFade = hasArrived ? null : (from, to, elapsed);
        if (GetWeaponTsf() is { } model)
            Place(model, hasArrived ? to : Pose.Lerp(from, to, share));
    }

    private static void Place(SceneObject model, Pose grip) =>
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (grip.Offset, grip.Turn, grip.Scale);

    private RootDesc? GripOf(string weapon, string animName)
    {
        if (Shown is not { } entity || TemplateMgr.Instance.ItemPublicTemplates.GetItem(weapon)?.AnimRoots is not { } grips)
            return null;

        var family = FamilyOf(animName);
        return grips.GetValueOrDefault($"{entity.templateUuid}/{family}")
            ?? grips.GetValueOrDefault($"{AnyAnimation}/{family}")
            ?? grips.GetValueOrDefault(AnyAnimation);
    }

    private void PutWeaponAway()
    {
        heldModel = null;
        gripFade = null;
        foreach (var root in m_WeaponRoots)
            ZoUtils.DestroyAllChild(root);
    }

    private void SetUpWeapons()
    {
        if (animator.Humanoid is var (rightHand, chest, hips))
        {
            m_WeaponRoots =
            [
                ZoUtils.GetOrCreateSceneObj(HandRoot, rightHand),
                ZoUtils.GetOrCreateSceneObj(BackRoot, chest),
                ZoUtils.GetOrCreateSceneObj(HipRoot, hips),
            ];
        }
        else
        {
            var hand = Owner.Find(HandRoot) ?? Owner.AddChild(HandRoot);
            m_WeaponRoots = [hand, Owner.Find(BackRoot) ?? hand, Owner.Find(HipRoot) ?? hand];
        }

        defaultMeleeShooter = Templates.Load("prefabs/Arrow/DefaultMeleeShooter")?.Instantiate(Owner)
            .At(Vector3.Zero).Get<AbsArrowShooter>();
    }
}
