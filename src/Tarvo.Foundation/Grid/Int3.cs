/*
 * A value triple with component-wise arithmetic and equality, serialized by MessagePack. Equality
 * compares all three components, whereas ToInt packs only x and z, so triples that differ only in
 * y share a key without being equal.
 */
namespace ZoBackend.ZoBridge;

/// <summary>An integer triple. A map unit or chunk uses <see cref="x"/> and <see cref="z"/>, with y = 0.</summary>
[MessagePackObject]
public struct Int3(int x, int y, int z) : IEquatable<Int3>
{
    /// <summary>
    /// The key numbers fix each component's position in the serialized array; changing them makes
    /// existing data read back wrongly.
    /// </summary>
    [Key(0)] public int x = x;
    [Key(1)] public int y = y;
    [Key(2)] public int z = z;

    /// <summary>The packed key of x and z.</summary>
    [IgnoreMember, PlainJsonIgnore]
    public readonly int ToInt => Int2.XzToInt(x, z);

    public static Int3 Zero() => default;

    public readonly Int3 Add(Int3 rhs) => new(x + rhs.x, y + rhs.y, z + rhs.z);

    public readonly Int3 Sub(Int3 rhs) => new(x - rhs.x, y - rhs.y, z - rhs.z);

    public readonly Int3 Mul(int k) => new(k * x, k * y, k * z);

    public readonly float SqrMagnitude() => x * x + y * y + z * z;

    public readonly Int2 xz() => new(x, z);

    public readonly bool EqualTo(Int3 rhs) => x == rhs.x && y == rhs.y && z == rhs.z;

    public readonly bool Equals(Int3 other) => EqualTo(other);

    public override readonly bool Equals(object? obj) => obj is Int3 other && EqualTo(other);

    /// <summary>
    /// With y = 0 the second term vanishes, so (3,0,5) hashes like the Int2 (3,5).
    /// </summary>
    public override readonly int GetHashCode() => xz().GetHashCode() + (int)((uint)y * 0x9E3779B1);

    public override readonly string ToString() => FormattableString.Invariant($"({x},{y},{z})");

    public static Int3 operator +(Int3 a, Int3 b) => a.Add(b);

    public static Int3 operator -(Int3 a, Int3 b) => a.Sub(b);

    public static bool operator ==(Int3 a, Int3 b) => a.EqualTo(b);

    public static bool operator !=(Int3 a, Int3 b) => !a.EqualTo(b);
}
