/*
 * Finds where a ray enters a capsule by trying its round side first and then the balls at both
 * ends. All three use EnterBall, the side with heights removed so that the cylinder becomes a
 * circle.
 */
namespace Tarvo.Engine;

/// <summary>An upright capsule that rays hit; one no higher than it is wide is a ball.</summary>
public class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Change(ref field, value);
    }

    private protected override Vector3 LocalSize => new(2 * Radius, 2 * (HalfShaft + Radius), 2 * Radius);

    private float HalfShaft => MathF.Max(0, Height / 2 - Radius);

    private protected override (float Distance, Vector3 Normal)? Enter(Vector3 origin, Vector3 direction)
    {
        if (FromAxis(origin).Length() < Radius)
            return null;

        var side = EnterBall(origin.Flat(), direction.Flat());
        var tip = Vector3.UnitY * HalfShaft;
        // The side hit counts only at shaft height. An infinite side fails this test too, which
        // leaves the balls to decide.
        var distance = MathF.Abs(origin.Y + direction.Y * side) <= HalfShaft
            ? side
            : MathF.Min(EnterBall(origin - tip, direction), EnterBall(origin + tip, direction));
        return float.IsFinite(distance) ? (distance, FromAxis(origin + direction * distance)) : null;
    }

    private Vector3 FromAxis(Vector3 point) => point with { Y = point.Y - Math.Clamp(point.Y, -HalfShaft, HalfShaft) };

    /// <summary>Infinity for a miss.</summary>
    private float EnterBall(Vector3 origin, Vector3 direction)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(origin, direction));
        // The smaller root of the quadratic is the entry. A miss takes the root of a negative
        // number, and a flattened vertical ray divides 0 by 0; both give NaN, which fails the
        // comparison below.
        var distance = (-b - MathF.Sqrt(b * b - a * (origin.LengthSquared() - Radius * Radius))) / a;
        return distance >= 0 ? distance : float.PositiveInfinity;
    }
}
