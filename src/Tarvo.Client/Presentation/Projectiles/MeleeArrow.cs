namespace ZoClient.Display;

/// <summary>The invisible reach of a blow: it strikes its target and those beside it, and lives on until it does.</summary>
public sealed class MeleeArrow : AbsZoArrow
{
    protected override bool IsMelee => true;

    protected override void OnHit(SceneObject hitTsf, Vector3 point, Vector3 normal) => TryTriggerAtk(hitTsf);
}
