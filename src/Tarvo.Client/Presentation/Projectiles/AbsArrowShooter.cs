namespace ZoClient.Display;

/// <summary>Fires projectiles from a weapon; each one that reaches its target reports the hit.</summary>
public abstract class AbsArrowShooter : Component
{
    public const string ArrowStartName = "ArrowStart";

    /// <summary>The layer of projectiles, which their own rays pass through.</summary>
    public const string ArrowLayer = "Arrow";

    /// <summary>The template of the projectile.</summary>
    public abstract SceneObject? GetArrowObj();

    public abstract void Shoot(ZoArrowData data);

    /// <summary>Where the projectile leaves from, such as a muzzle.</summary>
    public abstract SceneObject GetArrowStart();

    /// <summary>Makes the projectile at the start point, facing as it does, and lets it fly on its own.</summary>
    public void DefaultShoot(ZoArrowData data)
    {
        if (GetArrowObj() is not { } template)
        {
            ZoEngineLogger.LogErrorEnqueue($"{Owner.Name} Has No Arrow To Shoot");
            return;
        }

        var arrow = template.Instantiate(GetArrowStart());
        arrow.ResetPlacement();
        arrow.SetParent(null, keepWorldPlacement: true);
        arrow.SetLayerRecursively(ArrowLayer);
        if (arrow.Get<AbsZoArrow>() is { } flight)
            flight.ArrowData = data;
        else
            ZoEngineLogger.LogErrorEnqueue($"{template.Name} Is No Arrow");
    }

    public SceneObject GetDefaultArrowStart() => ZoUtils.GetOrCreateSceneObj(ArrowStartName, Owner);
}
