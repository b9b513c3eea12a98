/*
 * Adds the visible effects to the flight and hit test of AbsZoArrow. The base calls OnStart once
 * the source and target are looked up, and OnHit when its test finds something. OnHit plays the
 * effects first and reports last, because a successful report destroys the projectile.
 */
namespace ZoClient.Display;

/// <summary>A bolt or a bullet: a flash at the muzzle, a trail, and a burst where it strikes.</summary>
public sealed class DefaultArrow : AbsZoArrow
{
    public SceneObject? muzzleFlash;
    public SceneObject? hitEffect;

    /// <summary>Children with trails, which are left to fade where the projectile ends.</summary>
    public List<SceneObject> trails = [];

    protected override void OnStart()
    {
        if (muzzleFlash is null)
            return;

        var flash = muzzleFlash.Instantiate(Owner.Position, Rotations.Look(Owner.Forward));
        flash.DestroyAfter(flash.GetInChildren<ParticleEmitter>()?.Duration ?? 0);
    }

    protected override void OnHit(SceneObject hitTsf, Vector3 point, Vector3 normal)
    {
        foreach (var trail in trails.Where(trail => trail.IsAlive()))
        {
            // Detached before the projectile is destroyed, so that the trail does not go with its
            // parent.
            trail.SetParent(null, keepWorldPlacement: true);
            if (trail.GetInChildren<ParticleEmitter>() is { } particles)
            {
                particles.Stop();
                // Particles emitted just before the stop still need their whole lifetime to fade.
                trail.DestroyAfter(particles.Duration + particles.Lifetime);
            }
            else
            {
                trail.DestroyAfter(trail.GetInChildren<Trail>()?.Seconds ?? 0);
            }
        }

        if (hitEffect is not null)
        {
            // The normal is zero when the projectile sits on its target; the burst then points
            // straight up.
            var burst = hitEffect.Instantiate(point, Rotations.Between(Vector3.UnitY, normal == Vector3.Zero ? Vector3.UnitY : normal));
            burst.DestroyAfter(burst.GetInChildren<ParticleEmitter>()?.Duration ?? 0);
        }

        if (ArrowData?.DstUuid is { } target)
            GlobalEffectMgr.Instance.GetPlayer(BeAttackEffectPlayer.Id)?.Play(new GeneralProps { strings = [target] });
        if (!TryTriggerAtk(hitTsf))
            Owner.Destroy();
        // Set only after the report, since TryTriggerAtk refuses a spent projectile; after a
        // refusal it keeps Frame from testing again.
        IsSpent = true;
    }
}
