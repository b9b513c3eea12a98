namespace Tarvo.Engine;

/// <summary>A shape that rays hit, in its object's own axes. It blocks no movement.</summary>
public abstract class Collider : SpatialComponent
{
    private protected Collider()
    {
    }

    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public override Bounds Bounds => Bounds.Around(Center, LocalSize).Transformed(Owner.WorldMatrix);

    internal static SpatialGrid All { get; } = new();

    private protected override SpatialGrid Grid => All;

    private protected abstract Vector3 LocalSize { get; }

    /// <summary>Where the ray enters the shape; none when it starts inside.</summary>
    internal RayHit? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out var toLocal))
            return null;

        // The direction keeps the object's scale, so that distances along it stay those of the world.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        if (Enter(origin, Vector3.TransformNormal(ray.Direction, toLocal)) is not var (distance, normal))
            return null;

        var worldNormal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized();
        return new RayHit(this, ray.At(distance), worldNormal, distance);
    }

    /// <summary>The same for the shape centred on the origin.</summary>
    private protected abstract (float Distance, Vector3 Normal)? Enter(Vector3 origin, Vector3 direction);
}
