namespace Tarvo.Engine;

/// <summary>Sums the playing sounds for the sound device.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Beyond this the oldest voice gives way, which also bounds the list when no device drains it.</summary>
    private const int MostVoices = 48;

    private static readonly List<Voice> Voices = [];
    private static readonly Lock Gate = new();

    static Mixer() => Stage.Resetting += Silence;

    /// <summary>Fills the buffer with interleaved left and right samples. Safe on any thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            for (var i = Voices.Count - 1; i >= 0; i--)
            {
                if (!Voices[i].AddTo(stereo))
                    Voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in stereo)
            sample = MathF.Tanh(sample);
    }

    internal static void Add(Voice voice)
    {
        lock (Gate)
        {
            if (Voices.Count == MostVoices)
                Voices.RemoveAt(Math.Max(0, Voices.FindIndex(other => other.IsStopping || other.Gain == Vector2.Zero)));
            Voices.Add(voice);
        }
    }

    private static void Silence()
    {
        lock (Gate)
            Voices.Clear();
    }
}
