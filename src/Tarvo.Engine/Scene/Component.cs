using System.Collections;

namespace Tarvo.Engine;

/// <summary>A piece of behaviour on a scene object. It needs a parameterless constructor to be copied.</summary>
public abstract class Component : Destroyable
{
    private SceneObject? owner;
    private bool isEnabled = true;
    private bool wasCreated;
    private bool wasStarted;
    private bool isEnding;
    private StepList.Entry? frameEntry;
    private StepList.Entry? lateFrameEntry;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>The component's own switch.</summary>
    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Runs a routine up to its first wait. It ends when this is destroyed or the object deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, this);

    public sealed override void DestroyNow()
    {
        End();
        owner?.Detach(this);
    }

    public override string ToString() => $"{GetType().Name} of {owner}";

    /// <summary>Once, as soon as the object is active in the scene, even if the component is switched off.</summary>
    protected virtual void Created()
    {
    }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void Enabled()
    {
    }

    /// <summary>Once, before the first frame step, and never inside the call that made the object.</summary>
    protected virtual void Started()
    {
    }

    protected virtual void Frame()
    {
    }

    /// <summary>After every frame step, routine, tween and animator of the frame.</summary>
    protected virtual void LateFrame()
    {
    }

    /// <summary>Each time the component stops running, also just before it is destroyed.</summary>
    protected virtual void Disabled()
    {
    }

    /// <summary>Once, if <see cref="Created"/> ran.</summary>
    protected virtual void Destroyed()
    {
    }

    /// <summary>A direct child came, went, changed its place in the order or was switched on or off.</summary>
    protected virtual void ChildrenChanged()
    {
    }

    protected virtual void ParentChanged()
    {
    }

    /// <summary>The object's world placement or layer changed since its world matrix was last read.</summary>
    internal virtual void Moved()
    {
    }

    /// <summary>The object may have entered or left the scene; told even to a component that is switched off.</summary>
    private protected virtual void PresenceChanged()
    {
    }

    internal void AttachTo(SceneObject newOwner) =>
        owner = owner is null ? newOwner : throw new InvalidOperationException($"{this} already has an object.");

    internal void NoteChildrenChanged() => ChildrenChanged();

    internal void NoteParentChanged() => ParentChanged();

    /// <summary>Runs whichever steps bring the component in line with its switch and its object.</summary>
    internal void Refresh()
    {
        if (!wasCreated && IsOnStage)
        {
            wasCreated = true;
            Stage.Guard(this, static self => self.Created());
        }

        var shouldRun = isEnabled && IsOnStage;
        if (shouldRun && !IsRunning)
            BeginRunning();
        else if (!shouldRun && IsRunning)
            StopRunning();
        if (wasCreated)
            PresenceChanged();
    }

    internal void Start()
    {
        if (!IsRunning || wasStarted)
            return;

        wasStarted = true;
        JoinFrames();
        Stage.Guard(this, static self => self.Started());
    }

    internal void RunFrame() => Frame();

    internal void RunLateFrame() => LateFrame();

    internal void End()
    {
        if (isEnding)
            return;

        isEnding = true;
        Refresh();
        if (wasCreated)
            Stage.Guard(this, static self => self.Destroyed());
        IsDestroyed = true;
    }

    private protected bool IsOnStage => !isEnding && owner is { IsActiveInScene: true };

    private void BeginRunning()
    {
        IsRunning = true;
        if (wasStarted || !ComponentKind.Of(GetType()).HasStart)
            JoinFrames();
        else
            Stage.AwaitStart(this);
        Stage.Guard(this, static self => self.Enabled());
    }

    private void JoinFrames()
    {
        var kind = ComponentKind.Of(GetType());
        frameEntry = kind.HasFrame ? Stage.Frames.Add(this) : null;
        lateFrameEntry = kind.HasLateFrame ? Stage.LateFrames.Add(this) : null;
    }

    private void StopRunning()
    {
        IsRunning = false;
        frameEntry?.Leave();
        lateFrameEntry?.Leave();
        Stage.Guard(this, static self => self.Disabled());
    }
}
