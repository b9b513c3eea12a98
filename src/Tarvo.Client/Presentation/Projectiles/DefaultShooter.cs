namespace ZoClient.Display;

/// <summary>A weapon that fires the projectile of its template from its child "ArrowStart".</summary>
public sealed class DefaultShooter : AbsArrowShooter
{
    public SceneObject? arrowObj;

    public override SceneObject? GetArrowObj() => arrowObj;

    public override void Shoot(ZoArrowData data) => DefaultShoot(data);

    public override SceneObject GetArrowStart() => GetDefaultArrowStart();
}
