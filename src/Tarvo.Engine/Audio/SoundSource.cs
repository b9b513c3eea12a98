using System.Collections;

namespace Tarvo.Engine;

/// <summary>Plays a sound from its object's place, heard from where the main camera looks.</summary>
public sealed class SoundSource : Component
{
    private const float WidestPan = 0.6f;

    [NotCopied] private Voice? voice;
    [NotCopied] private float endTime;
    private Routine? following;

    public Sound? Sound { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loops { get; set; }
    public bool PlaysWhenEnabled { get; set; }

    /// <summary>The distance at which the sound has faded out; infinity for one that is heard everywhere.</summary>
    public float Range { get; set; } = 30;

    /// <summary>Goes by the stage's clock, so it holds without a sound device too.</summary>
    public bool IsPlaying => voice is not null && Stage.Time < endTime;

    /// <summary>Plays from the start.</summary>
    public void Play()
    {
        Stop();
        if (Sound is null || !IsRunning || Pitch <= 0)
            return;

        voice = new Voice(Sound, Loops, Pitch, Gain());
        endTime = Loops ? float.PositiveInfinity : Stage.Time + Sound.Seconds / Pitch;
        Mixer.Add(voice);
        following = StartRoutine(FollowListener(voice));
    }

    public void Stop()
    {
        following?.Stop();
        voice?.IsStopping = true;
        voice = null;
    }

    protected override void Enabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void Disabled() => Stop();

    private IEnumerator FollowListener(Voice playing)
    {
        while (IsPlaying)
        {
            playing.Gain = Gain();
            yield return null;
        }
    }

    private Vector2 Gain()
    {
        if (float.IsInfinity(Range) || Camera.Main is not { } camera)
            return new Vector2(Volume);

        var offset = Owner.Position - camera.Focus;
        var nearness = MathF.Max(0, 1 - offset.Length() / Range);
        var pan = Math.Clamp(Vector3.Dot(offset, camera.Owner.Right) * 2 / Range, -WidestPan, WidestPan);
        return Volume * nearness * nearness * Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan));
    }
}
