using System.Collections;

namespace ZoClient.Display.SharedComp;

/// <summary>A tracer that streaks from a gun towards what it shoots at; its bullets are used in turn.</summary>
public sealed class BulletEffect : AbsEffect
{
    /// <summary>Where no target is named, the tracer flies this far along the shooter's facing.</summary>
    private const float Reach = 20;

    private const float SpeedDivisor = 30;
    private const float SecondsPerDivisor = 0.5f;
    private const float ShortestFlight = 0.1f;

    /// <summary>The trails below the object, switched off between shots.</summary>
    public List<Trail> bullets = [];

    private int m_BulletIndex;

    public override void Play(GeneralProps props)
    {
        if (props.strings is not [var target, var shooter, ..])
        {
            ZoEngineLogger.LogErrorEnqueue("Bullet Effect Need A Target To Shoot");
            return;
        }

        var point = Shown.Entity(target)?.position
            ?? (props.vectors is [var given, ..] ? given : (Vector3?)null)
            ?? (Shown.Object(shooter) is { } aim ? (Owner.Parent ?? Owner).Position + aim.Forward * Reach : Vector3.Zero);
        if (bullets.Count == 0)
            return;

        var bullet = bullets[m_BulletIndex % bullets.Count];
        bullet.Owner.LocalPosition = Vector3.Zero;
        StartRoutine(Fly(bullet, point));
    }

    public override void Stop()
    {
    }

    private IEnumerator Fly(Trail bullet, Vector3 target)
    {
        yield return null;

        bullet.IsEnabled = true;
        var from = bullet.Owner.Position;
        var home = bullet.Owner.Parent;
        bullet.Owner.SetParent(null, keepWorldPlacement: true);
        var seconds = MathF.Max((target - from).Flat().Length() / SpeedDivisor * SecondsPerDivisor, ShortestFlight);
        m_BulletIndex++;
        bullet.Owner.TweenPosition(target with { Y = from.Y }, seconds).Eased(Ease.Linear).OnComplete(() =>
        {
            bullet.IsEnabled = false;
            bullet.Owner.SetParent(home);
            bullet.Owner.LocalPosition = Vector3.Zero;
        });
    }
}
