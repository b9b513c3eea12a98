namespace ZoClient.Display;

/// <summary>Keeps the sea level and at its height, whatever its parent does.</summary>
public sealed class SeaPlaneComp : Component
{
    public float seaHeight;

    protected override void LateFrame() =>
        (Owner.Rotation, Owner.Position) = (Quaternion.Identity, Owner.Position with { Y = seaHeight });
}
