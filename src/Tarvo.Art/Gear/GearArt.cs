using ZoClient.Display;
namespace Tarvo.Art;

/// <summary>What is held, and the picture of every item.</summary>
public static class GearArt
{
    public const string WeaponPrefix = "Weapon/";
    public const string PreviewPrefix = "ItemPreview/";

    public static void Register()
    {
        foreach (var (id, build) in Weapons.All())
        {
            Templates.Register(WeaponPrefix + id, () => Held(id, build()));
            Picture(id, () => Studio.Photograph(Templates.Build(() => Displayed(id)), yaw: 90, pitch: 10));
        }

        foreach (var (id, build) in Goods.All)
            Picture(id, () => Studio.Photograph(Templates.Build(() => build().ToObject(id))));

        foreach (var (path, _) in BodyParts.All().Where(part => IsArmour(part.Path)))
            Picture(path.Split('/')[^1], () => Studio.Photograph(Templates.Build(() => Worn(path)), yaw: 150, pitch: 12));
    }

    /// <summary>A piece of armour as it sits on a body that is not there.</summary>
    private static SceneObject Worn(string path)
    {
        var figure = FigureArt.Dressed("player", [path]);
        figure.Child("AudioRoot")?.DestroyNow();
        return figure;
    }

    /// <summary>Laid across the picture, tip or muzzle up and to the right, with the flat of a blade to the camera.</summary>
    private static SceneObject Displayed(string id)
    {
        var stand = new SceneObject(id);
        var held = Templates.Instantiate(WeaponPrefix + id, stand);
        var isBarrel = id.Contains("gun", StringComparison.Ordinal);
        // A blade lies in the plane of its haft's roll, so it is only tilted; a head is rolled to face the camera.
        held.LocalRotation = isBarrel ? Rotations.FromEuler(60, 0, 0) : id.Contains("staff", StringComparison.Ordinal)
            ? Rotations.FromEuler(-35, 0, 0) : id.Contains("sword", StringComparison.Ordinal)
            ? Rotations.FromEuler(-40, 0, 0) : Rotations.FromEuler(-40, 0, 90);
        return stand;
    }

    private static bool IsArmour(string path) => path.Contains("_0", StringComparison.Ordinal)
        && (path.Contains("/base_", StringComparison.Ordinal) || path.Contains("/mid_", StringComparison.Ordinal)
            || path.Contains("/high_", StringComparison.Ordinal));

    /// <summary>Guns fire bullets and staves spells from their muzzle; a blade has no shooter and strikes with the body.</summary>
    private static SceneObject Held(string id, Model model)
    {
        var held = model.ToObject(id);
        var isStaff = id.Contains("staff", StringComparison.Ordinal);
        if (id.Contains("gun", StringComparison.Ordinal) || isStaff)
        {
            held.AddChild(AbsArrowShooter.ArrowStartName).At(isStaff ? Weapons.StaffTip : new Vector3(0, model.Bounds.Min.Y, 0.04f));
            held.Add(Projectiles.Shooter(isStaff ? Projectiles.Spell : Projectiles.Bullet));
        }

        return held;
    }

    private static void Picture(string id, Func<Picture> make) => Assets.Register(PreviewPrefix + id, make);
}
