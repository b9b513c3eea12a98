/*
 * Finds where a ray enters a box by cutting its line with the two planes of each axis and keeping
 * the stretch that lies between all three pairs. Cross serves both Enter, for the shape itself,
 * and Rays, for testing bounds before the exact shape.
 */
namespace Tarvo.Engine;

/// <summary>A box that rays hit.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    private protected override Vector3 LocalSize => Size;

    public static BoxCollider Around(Bounds local) => new() { Center = local.Center, Size = local.Size };

    /// <summary>The distances at which a line enters and leaves a box, and the axis of the face it enters by.</summary>
    internal static (float In, float Out, int Axis)? Cross(in Bounds box, Vector3 origin, Vector3 direction)
    {
        var (enter, leave, entryAxis) = (float.NegativeInfinity, float.PositiveInfinity, 0);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high, step) = (box.Min[axis] - origin[axis], box.Max[axis] - origin[axis], direction[axis]);
            // Parallel to these planes, the line misses if it runs outside them; otherwise this
            // axis sets no limit.
            if (step == 0 && (low > 0 || high < 0))
                return null;
            if (step == 0)
                continue;

            var (near, far) = step > 0 ? (low / step, high / step) : (high / step, low / step);
            if (near > enter)
                (enter, entryAxis) = (near, axis);
            leave = MathF.Min(leave, far);
        }

        // An origin inside the box gives a negative enter and still counts here; Enter turns it
        // away.
        return enter <= leave && leave >= 0 ? (enter, leave, entryAxis) : null;
    }

    private protected override (float Distance, Vector3 Normal)? Enter(Vector3 origin, Vector3 direction)
    {
        if (Cross(Bounds.Around(Vector3.Zero, Size), origin, direction) is not { In: >= 0 } crossing)
            return null;

        var normal = Vector3.Zero;
        // Moving towards +X, the ray enters by the low face, whose normal is (-1, 0, 0).
        normal[crossing.Axis] = -MathF.Sign(direction[crossing.Axis]);
        return (crossing.In, normal);
    }
}
