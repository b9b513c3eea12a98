/*
 * Enumerates ring after ring without allocating when foreach sees the struct itself; through
 * IEnumerable the enumerator is boxed. MoveNext computes each cell from the ring radius, the side
 * and the offset along that side.
 */
using System.Collections;

namespace ZoCore.Utils;

/// <summary>Hex rings around a centre, inner first. A struct, as these are the server's hottest loops.</summary>
public readonly struct HexWalk(Int2 center, int firstRadius, int lastRadius) : IEnumerable<Int2>
{
    internal static readonly Int2[] Steps = [new(0, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, 0), new(-1, 1)];

    /// <summary>
    /// A negative first radius starts at the centre; a last radius below the first yields nothing.
    /// </summary>
    public Enumerator GetEnumerator() => new(center, Math.Max(firstRadius, 0), lastRadius);

    IEnumerator<Int2> IEnumerable<Int2>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Int2 center, int radius, int lastRadius) : IEnumerator<Int2>
    {
        private int _side;
        private int _along;

        public Int2 Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (radius > lastRadius)
                return false;

            // Corner plus offset along the side: at radius 2, side 0 gives (0,2) and (1,1), then
            // side 1 starts at (2,0).
            Current = center + Steps[_side].Mul(radius) + Steps[(_side + 2) % Steps.Length].Mul(_along);
            if (++_along < radius)
                return true;

            _along = 0;
            // Radius 0 has one cell, so it skips the six sides.
            if (radius == 0 || ++_side == Steps.Length)
                (_side, radius) = (0, radius + 1);
            return true;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
