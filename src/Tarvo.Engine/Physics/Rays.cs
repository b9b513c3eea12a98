namespace Tarvo.Engine;

/// <summary>Asks what lies along a ray.</summary>
public static class Rays
{
    /// <summary>The nearest collider that the ray enters; one that it starts inside is ignored.</summary>
    public static RayHit? Cast(Ray ray, float length = float.PositiveInfinity, LayerSet? layers = null)
    {
        if (ray.Direction == Vector3.Zero)
            return null;

        RayHit? nearest = null;
        foreach (var cell in Collider.All.Cells)
        {
            if (!Reaches(ray, length, cell.Bounds))
                continue;

            foreach (var member in cell.Members)
            {
                if (Reaches(ray, length, member.FiledBounds) && (layers?.Contains(member.Owner.Layer) ?? true)
                    && ((Collider)member).Intersect(ray) is { } hit && hit.Distance <= length)
                    (nearest, length) = (hit, hit.Distance);
            }
        }

        return nearest;
    }

    /// <summary>What the main camera shows at a screen position.</summary>
    public static RayHit? Pick(Vector2 screenPosition, LayerSet? layers = null) =>
        Camera.Main is { } camera ? Cast(camera.ScreenRay(screenPosition), camera.Far, layers) : null;

    private static bool Reaches(Ray ray, float length, in Bounds box) =>
        BoxCollider.Cross(box, ray.Origin, ray.Direction)?.In <= length;
}
