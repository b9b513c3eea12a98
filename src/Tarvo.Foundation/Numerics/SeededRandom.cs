using System.Runtime.CompilerServices;

namespace ZoCore.Numerics;

/// <summary>Knuth's subtractive generator. Terrain depends on every constant in it, on every machine.</summary>
public sealed class SeededRandom(int seed)
{
    private State _state = new(seed);

    /// <summary>The first value of a seed's sequence, without allocating a generator.</summary>
    public static double FirstDouble(int seed) => new State(seed).NextDouble();

    /// <summary>The next value in [0, 1).</summary>
    public double NextDouble() => _state.NextDouble();

    private struct State
    {
        private const int MBIG = int.MaxValue;
        private const int MSEED = 161_803_398;
        private const int Length = 55;
        private const int MixingPasses = 4;

        private Table _table;
        private int _last;
        private int _partner = 21;

        public State(int seed)
        {
            Span<int> table = _table;
            var previous = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
            var next = 1;
            table[Length] = previous;
            for (var i = 1; i < Length; i++)
            {
                table[21 * i % Length] = next;
                (previous, next) = (next, Wrap(previous - next));
            }

            for (var pass = 0; pass < MixingPasses; pass++)
            {
                for (var i = 1; i <= Length; i++)
                    table[i] = Wrap(table[i] - table[i + 31 > Length ? i + 31 - Length : i + 31]);
            }
        }

        public double NextDouble()
        {
            _last = _last % Length + 1;
            _partner = _partner % Length + 1;
            var difference = _table[_last] - _table[_partner];
            var sample = difference == MBIG ? MBIG - 1 : Wrap(difference);
            _table[_last] = sample;
            return sample * (1.0 / MBIG);
        }

        // Adds MBIG to a negative value without a branch, which would be mispredicted half of the time.
        private static int Wrap(int value) => value + ((value >> 31) & MBIG);

        [InlineArray(Length + 1)]
        private struct Table
        {
            private int _element;
        }
    }
}
