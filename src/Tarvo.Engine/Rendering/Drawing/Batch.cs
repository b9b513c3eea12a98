namespace Tarvo.Engine;

/// <summary>What instances must share to be drawn in one call.</summary>
/// <remarks>The hash is kept, so a batch is made anew rather than copied with a change.</remarks>
/// <param name="IsUnlamped">Out of the reach of every lamp of the shot, so drawn without summing them.</param>
internal readonly record struct Batch(Mesh Mesh, Material Material, bool IsMirrored = false, bool IsUnlamped = false)
{
    private readonly int hash = HashCode.Combine(Mesh, Material, IsMirrored, IsUnlamped);

    public override int GetHashCode() => hash;
}
