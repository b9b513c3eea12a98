using System.Runtime.CompilerServices;

namespace Tarvo.Engine;

/// <summary>
/// Folds values into one number, so that a picture made from the same values can be told from a changed one without
/// keeping them: equal fingerprints mean, but for a chance in billions, equal values in the same order.
/// </summary>
internal struct Fingerprint()
{
    private static long lastSerial;

    public ulong Value { get; private set; } = 0xCBF29CE484222325;

    public void Add(ulong value) => Value = BitOperations.RotateLeft((Value ^ value) * 0x9E3779B97F4A7C15, 29);

    /// <summary>A number that no other caller gets, to stand for a thing whose content never changes.</summary>
    public static long NewSerial() => Interlocked.Increment(ref lastSerial);

    /// <summary>Takes in which object it is, not what it holds.</summary>
    public void Add(object which) => Add((ulong)RuntimeHelpers.GetHashCode(which));

    public void Add(float a, float b = 0) =>
        Add(BitConverter.SingleToUInt32Bits(a) | (ulong)BitConverter.SingleToUInt32Bits(b) << 32);

    public void Add(Vector4 v)
    {
        Add(v.X, v.Y);
        Add(v.Z, v.W);
    }

    public void Add(Vector3 v)
    {
        Add(v.X, v.Y);
        Add(v.Z);
    }
}
