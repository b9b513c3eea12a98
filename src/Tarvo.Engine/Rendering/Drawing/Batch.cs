namespace Tarvo.Engine;

/// <summary>What instances must share to be drawn in one call.</summary>
internal readonly record struct Batch(Mesh Mesh, Material Material, bool IsMirrored = false)
{
    private readonly int hash = HashCode.Combine(Mesh, Material, IsMirrored);

    public override int GetHashCode() => hash;
}
