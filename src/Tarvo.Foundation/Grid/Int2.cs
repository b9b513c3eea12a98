using System.Runtime.CompilerServices;

namespace ZoBackend.ZoBridge;

/// <summary>An integer pair. As a map unit or chunk it holds (x, z): the field <see cref="y"/> is the z.</summary>
[MessagePackObject]
public struct Int2(int x, int y) : IEquatable<Int2>
{
    [Key(0)] public int x = x;
    [Key(1)] public int y = y;

    /// <summary>The packed key; distinct only while both components fit 16 signed bits.</summary>
    [IgnoreMember, PlainJsonIgnore]
    public readonly int ToInt => XzToInt(x, y);

    public static Int2 Zero() => default;

    public static Int2 One() => new(1, 1);

    /// <summary>The "unset" marker. It packs to the key of (-1, -1), so compare the pair and never its key.</summary>
    public static Int2 Max() => new(int.MaxValue, int.MaxValue);

    public static int XzToInt(int x, int z) => x << 16 | (z & 0xFFFF);

    public static Int2 FromInt(int k) => new(k >> 16, (short)k);

    /// <summary>Reinterprets the bytes of an 8-byte value.</summary>
    public static Int2 From<T>(T v) where T : unmanaged => Unsafe.BitCast<T, Int2>(v);

    public static T To<T>(Int2 p) where T : unmanaged => Unsafe.BitCast<Int2, T>(p);

    public readonly Int2 Add(Int2 rhs) => new(x + rhs.x, y + rhs.y);

    public readonly Int2 Sub(Int2 rhs) => new(x - rhs.x, y - rhs.y);

    public readonly Int2 Mul(int k) => new(k * x, k * y);

    public readonly int LengthSquared() => x * x + y * y;

    public readonly float SqrMagnitude() => LengthSquared();

    public readonly float Length() => (float)Math.Sqrt(LengthSquared());

    public readonly Int3 AsInt3xz(int y = 0) => new(x, y, this.y);

    public readonly bool EqualTo(Int2 rhs) => x == rhs.x && y == rhs.y;

    public readonly bool Equals(Int2 other) => EqualTo(other);

    public override readonly bool Equals(object? obj) => obj is Int2 other && EqualTo(other);

    /// <remarks>Selections are told apart by this value alone, so it has to mix well.</remarks>
    public override readonly int GetHashCode() => (int)((uint)x * 0x83B58237 + (uint)y * 0x833E3E29 + 0xA9D919BF);

    public override readonly string ToString() => FormattableString.Invariant($"<{x},{y}>");

    public static Int2 operator +(Int2 a, Int2 b) => a.Add(b);

    public static Int2 operator -(Int2 a, Int2 b) => a.Sub(b);

    public static bool operator ==(Int2 a, Int2 b) => a.EqualTo(b);

    public static bool operator !=(Int2 a, Int2 b) => !a.EqualTo(b);
}
