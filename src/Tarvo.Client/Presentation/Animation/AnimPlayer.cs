namespace ZoClient.Display;

/// <summary>The effect of a machine with moving parts: it fades to the clip that the first string names.</summary>
[Requires(typeof(ObjPoolEventComp), typeof(Animator))]
public sealed class AnimPlayer : AbsEffect
{
    private const string IdleClip = "idle";

    private Animator Animator => Owner.Require<Animator>();

    public override void Play(GeneralProps props)
    {
        // A building site is worked on too, but its wheels must not turn yet.
        if (props.strings is [{ } clip, ..] && Owner.Get<ScaffoldingPreview>() is null)
            Animator.CrossFade(clip);
    }

    /// <summary>The server ends the work by asking for the idle clip.</summary>
    public override void Stop()
    {
    }

    protected override void Created()
    {
        var events = Owner.Require<ObjPoolEventComp>();
        events.OnCreate += () =>
        {
            Animator.IsEnabled = true;
            Animator.Play(IdleClip);
        };
        events.OnRemove += () => Animator.IsEnabled = false;
    }
}
