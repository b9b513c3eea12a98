namespace Tarvo.Art;

/// <summary>Keeps an object active for as long as the machine's animator plays its working clip.</summary>
[Requires(typeof(Animator))]
internal sealed class ShownWhileWorking : Component
{
    private Animator? animator;

    public SceneObject? Shown { get; init; }

    protected override void Created() => animator = Owner.Get<Animator>();

    protected override void Frame() =>
        Shown?.IsActive = animator is { IsRunning: true, Current.Name: Prop.RunClip };
}
