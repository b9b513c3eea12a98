/*
 * Measures each sound and saves it for inspection outside the game. All builds a figure and a
 * rocket and hands out the sounds found on them one by one; Run writes each to a file and prints
 * one table row from SoundLevels.Of. Folder and rows follow the order in which All yields.
 */
using Tarvo.Art;
using Tarvo.Engine;

namespace Tarvo.DevTools;

/// <summary>Levels of a sound, for judging it without listening: full scale is 0 dB.</summary>
public sealed record SoundLevels(float Seconds, float PeakDb, float RmsDb, float Offset, float StartJump, float EndJump, float SeamJump)
{
    public static SoundLevels Of(Sound sound)
    {
        var samples = sound.Samples;
        var (peak, sum, squares) = (0f, 0.0, 0.0);
        foreach (var sample in samples)
            (peak, sum, squares) = (MathF.Max(peak, MathF.Abs(sample)), sum + sample, squares + (sample * sample));
        // RMS is the root of the mean square, and the offset is the plain mean, which is 0 for a
        // balanced wave. The seam is the step from the last sample back to the first, heard as a
        // click when a sound loops. At least one sample is needed.
        return new SoundLevels(
            sound.Seconds, Decibels(peak), Decibels((float)Math.Sqrt(squares / samples.Length)), (float)(sum / samples.Length),
            MathF.Abs(samples[0]), MathF.Abs(samples[^1]), MathF.Abs(samples[^1] - samples[0]));
    }

    /// <summary>
    /// The floor keeps silence finite, at -120 dB instead of minus infinity; a level of 0.5 gives
    /// about -6 dB.
    /// </summary>
    private static float Decibels(float level) => 20 * MathF.Log10(MathF.Max(level, 1e-6f));
}

/// <summary>Writes every sound that the figures and the rocket make to WAV files, with their levels.</summary>
public static class SoundReport
{
    public static IEnumerable<(string Name, Sound Sound)> All()
    {
        GameArt.Register();
        var figure = Figures.Bare("player");
        // The owner's name becomes a file name, so slashes are replaced.
        foreach (var source in figure.Child("AudioRoot")!.GetAllInChildren<SoundSource>())
            yield return (source.Owner.Name.Replace('/', '-'), source.Sound!);
        var rocket = Templates.Require("BiomesPrefab/HugeBuilding/rocket").Instantiate();
        yield return ("rocket", rocket.Find("Trails")!.Get<SoundSource>()!.Sound!);
        figure.DestroyNow();
        rocket.DestroyNow();
    }

    public static int Run(string[] args, TextWriter output)
    {
        var folder = Directory.CreateDirectory(args.FirstOrDefault() ?? ".").FullName;
        output.WriteLine($"{"sound",-18} {"seconds",7} {"peak dB",8} {"rms dB",7} {"offset",8} {"start",6} {"end",6} {"seam",6}");
        foreach (var (name, sound) in All())
        {
            WriteWave(Path.Combine(folder, name + ".wav"), sound);
            var l = SoundLevels.Of(sound);
            output.WriteLine(FormattableString.Invariant(
                $"{name,-18} {l.Seconds,7:0.000} {l.PeakDb,8:0.0} {l.RmsDb,7:0.0} {l.Offset,8:0.0000} {l.StartJump,6:0.000} {l.EndJump,6:0.000} {l.SeamJump,6:0.000}"));
        }

        return 0;
    }

    /// <summary>Mono, 16 bits.</summary>
    private static void WriteWave(string path, Sound sound)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = sound.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping first keeps a sample beyond full scale from overflowing the 16-bit range; -1
        // becomes -32767.
        foreach (var sample in sound.Samples)
            writer.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
