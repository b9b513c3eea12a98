/*
 * Makes a value at the first request for its key and notes the key as used. EndFrame must be
 * called once a frame, as it counts towards the sweep that disposes of values not requested since
 * the last one.
 */
namespace Tarvo.Engine.Desktop;

/// <summary>Things on the graphics card, made on demand and freed once they have long gone unused.</summary>
internal sealed class GpuCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable
    where TKey : notnull
    where TValue : IDisposable
{
    private const int SweepFrames = 900;

    private readonly Dictionary<TKey, TValue> values = [];
    private readonly HashSet<TKey> used = [];
    private int frames;

    public TValue this[TKey key]
    {
        get
        {
            used.Add(key);
            return values.TryGetValue(key, out var known) ? known : values[key] = make(key);
        }
    }

    public void EndFrame()
    {
        if (++frames % SweepFrames == 0)
            Sweep();
    }

    public void Dispose()
    {
        // With no key marked as used, the sweep frees everything.
        used.Clear();
        Sweep();
    }

    private void Sweep()
    {
        foreach (var (key, value) in values)
        {
            if (!used.Contains(key) && values.Remove(key))
                value.Dispose();
        }

        used.Clear();
    }
}
