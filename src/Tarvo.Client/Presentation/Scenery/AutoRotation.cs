namespace ZoClient.Display;

/// <summary>Spins an object about its own axes without end.</summary>
public sealed class AutoRotation : Component
{
    /// <summary>The degrees added in each <see cref="duration"/>.</summary>
    public Vector3 targetEuler = new(0, 360, 0);

    public float duration = 30;

    protected override void Frame() => Owner.LocalRotation =
        Quaternion.Normalize(Owner.LocalRotation * Rotations.FromEuler(targetEuler * Stage.DeltaTime / duration));
}
