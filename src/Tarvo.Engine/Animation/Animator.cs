namespace Tarvo.Engine;

/// <summary>Plays clips on the objects below it, which it finds by name. It costs nothing until a clip plays.</summary>
public sealed class Animator : Component
{
    public const float UsualFade = 0.1f;

    private static readonly StepList Moving = new(static component => ((Animator)component).Advance());

    [NotCopied] private readonly Rig rig = new();
    [NotCopied] private StepList.Entry? entry;
    [NotCopied] private (float Elapsed, float Seconds) fade;

    static Animator() => Stage.Animating += Moving.Run;

    /// <summary>Raised with the name of each clip event that the play passes.</summary>
    [field: NotCopied]
    public event Action<string>? EventRaised;

    public IReadOnlyList<Clip> Clips { get; set; } = [];

    /// <summary>The clip that plays by itself when the animator is first enabled.</summary>
    public string? StartClip { get; set; }

    /// <summary>Where bones are looked for; unset, below the animator's own object.</summary>
    public SceneObject? Skeleton { get; set; }

    /// <summary>The bones that hold and carry things, for a figure that has them.</summary>
    public (SceneObject RightHand, SceneObject Chest, SceneObject Hips)? Humanoid { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>During a cross-fade this is still the old clip.</summary>
    [field: NotCopied]
    public ClipState Current { get; private set; }

    /// <summary>The clip being faded to; the default value when there is no fade.</summary>
    [field: NotCopied]
    public ClipState Next { get; private set; }

    public bool IsFading => Next.Clip is not null;

    /// <summary>The same for a name in every run.</summary>
    public static int HashOf(string clipName) =>
        (int)clipName.Aggregate(0x811C9DC5, (hash, letter) => (hash ^ letter) * 0x01000193);

    /// <summary>
    /// Shows the clip at once, from a share of its length. False, and no change, for an unknown name.
    /// </summary>
    public bool Play(string clipName, float normalizedTime = 0)
    {
        if (Named(clipName) is not { } clip)
            return false;

        (Current, Next) = (new ClipState(clip, normalizedTime).After(0), default);
        if (IsRunning)
            rig.Show(Skeleton ?? Owner, Current, weight: 1);
        KeepMoving();
        return true;
    }

    /// <summary>Blends to the start of the clip. False, and no change, for an unknown name.</summary>
    public bool CrossFade(string clipName, float seconds = UsualFade)
    {
        if (seconds <= 0 || Current.Clip is null)
            return Play(clipName);
        if (Named(clipName) is not { } clip)
            return false;

        rig.Hold();
        (Current, Next, fade) = (IsFading ? Next : Current, new ClipState(clip, 0), (0, seconds));
        KeepMoving();
        return true;
    }

    /// <summary>A piece that rides on a bone may carry the bone's name, and is passed over.</summary>
    internal static SceneObject? FindBone(SceneObject skeleton, string name) =>
        skeleton.SelfAndDescendants()
            .FirstOrDefault(member => member.Name == name && member.Get<BoneRenderer>() is null);

    protected override void Enabled()
    {
        if (Current.Clip is null && StartClip is not null)
            Play(StartClip);
        KeepMoving();
    }

    protected override void Disabled() => entry?.Leave();

    private Clip? Named(string clipName) => Clips.FirstOrDefault(clip => clip.Name == clipName);

    private void KeepMoving()
    {
        if (IsRunning && Current.Clip is not null && entry?.Component is null)
            entry = Moving.Add(this);
    }

    private void Advance()
    {
        var seconds = Stage.DeltaTime * MathF.Max(0, Speed);
        var before = IsFading ? Next : Current;
        (Current, Next) = (Current.After(seconds), Next.After(seconds));
        fade.Elapsed += Stage.DeltaTime;
        if (IsFading && fade.Elapsed >= fade.Seconds - Tween.Slack)
            (Current, Next) = (Next, default);

        var shown = IsFading ? Next : Current;
        rig.Show(Skeleton ?? Owner, shown, IsFading ? fade.Elapsed / fade.Seconds : 1);
        if (!IsFading && Current is { Loops: false, NormalizedTime: >= 1 })
            Finish();
        RaiseEvents(before, shown.NormalizedTime);
    }

    private void Finish()
    {
        if (Current.Clip?.Next is not { } follower || !CrossFade(follower))
            entry?.Leave();
    }

    private void RaiseEvents(ClipState before, float until)
    {
        var from = before.NormalizedTime;
        foreach (var (at, name) in before.Clip?.Events ?? [])
        {
            var due = before.Loops ? MathF.Ceiling(from - at) + at : at;
            var hasJustEnded = !before.Loops && from < 1 && until >= 1;
            if (due >= from && (due < until || hasJustEnded))
                EventRaised?.Invoke(name);
        }
    }
}
