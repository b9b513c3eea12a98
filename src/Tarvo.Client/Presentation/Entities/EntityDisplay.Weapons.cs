namespace ZoClient.Display;

public sealed partial class EntityDisplay
{
    private const string HandRoot = "WeaponRoot";
    private const string BackRoot = "BackWeaponRoot";
    private const string HipRoot = "HipWeaponRoot";
    private const string AnyAnimation = "Default";

    /// <summary>Strikes for an entity whose weapon has no shooter of its own.</summary>
    [NotCopied] public AbsArrowShooter? defaultMeleeShooter;

    [NotCopied] private SceneObject[] m_WeaponRoots = [];
    [NotCopied] private (string Path, RootDesc Grip)? heldModel;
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
            || heldModel == (path, grip) || Templates.Load(path) is not { } template)
            return;

        PutWeaponAway();
        var model = template.Instantiate(Array.Find(m_WeaponRoots, root => root.Name == grip.ParentName) ?? m_WeaponRoots[0]);
        (model.LocalPosition, model.LocalEuler, model.LocalScale) = ZoTools.ToMRS(placement);
        model.SetLayerRecursively(Owner.Layer);
        heldModel = (path, grip);
    }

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
