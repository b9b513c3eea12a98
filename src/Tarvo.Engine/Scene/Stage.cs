using Tarvo.Engine.Ui;

namespace Tarvo.Engine;

/// <summary>The running scene and its clock. Main thread only.</summary>
public static partial class Stage
{
    internal static readonly StepList Frames = new(static component => component.RunFrame());
    internal static readonly StepList LateFrames = new(static component => component.RunLateFrame());

    private static readonly Queue<Component> Unstarted = [];
    private static readonly Queue<Destroyable> Doomed = [];
    private static double time;

    /// <summary>Raised early in a frame, once the clock has moved and input has been delivered.</summary>
    public static event Action? FrameBeginning;

    /// <summary>Raised late in a frame, after destruction and before the screens are laid out.</summary>
    public static event Action? FrameEnding;

    /// <summary>Raised by <see cref="Reset"/>, for whatever keeps state beside the scene.</summary>
    public static event Action? Resetting;

    /// <summary>Raised inside a frame after the tweens, to pose the figures and then move the cameras.</summary>
    internal static event Action? Animating, Following;

    /// <summary>Seconds since the start. There is one clock: game time is real time.</summary>
    public static float Time => (float)time;

    /// <summary>The length of this frame in seconds.</summary>
    public static float DeltaTime { get; private set; }

    public static int FrameCount { get; private set; }

    /// <summary>Held while a frame steps. Another thread takes it to change what frames read.</summary>
    public static Lock FrameLock { get; } = new();

    /// <summary>
    /// Takes what steps, routines and tweens throw, so the frame goes on. Unset, as in tests, it is thrown.
    /// </summary>
    public static Action<Exception>? ErrorHandler { get; set; }

    /// <summary>Runs one frame.</summary>
    public static void Step(float seconds)
    {
        using var turn = FrameLock.EnterScope();
        time += seconds;
        DeltaTime = seconds;
        FrameCount++;

        LoadPendingScene();
        StartNewcomers();
        Raise(Input.BeginFrame);
        Raise(FrameBeginning);
        StartNewcomers();
        Frames.Run();
        Routine.ResumeAll();
        Tween.AdvanceAll(seconds);
        Raise(Animating);
        Raise(Following);
        StartNewcomers();
        LateFrames.Run();
        DestroyDoomed();
        Raise(FrameEnding);
        Raise(UiSystem.EndFrame);
    }

    /// <summary>Steps through that much time in frames of equal length.</summary>
    public static void Run(float seconds, float frameSeconds = 1f / 30)
    {
        for (var left = (int)MathF.Round(seconds / frameSeconds); left > 0; left--)
            Step(frameSeconds);
    }

    /// <summary>
    /// Destroys everything and winds the clock back. Registered scenes and assets and the hooks stay.
    /// </summary>
    public static void Reset()
    {
        while (RootList.Last is { } last)
        {
            last.Value.DestroyNow();
            RemoveRoot(last.Value);
        }

        Routine.StopAllOf(null);
        Tween.DropAll();
        Templates.ForgetBuilt();
        Unstarted.Clear();
        Doomed.Clear();
        (time, DeltaTime, FrameCount, SceneName, pendingScene) = (0, 0, 0, null, null);
        Input.Reset();
        UiSystem.Reset();
        Platform.Reset();
        Resetting?.Invoke();
    }

    /// <summary>Runs game code, handing what it throws to the <see cref="ErrorHandler"/> when there is one.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error) when (ErrorHandler is { } handle)
        {
            handle(error);
        }
    }

    internal static void AwaitStart(Component component) => Unstarted.Enqueue(component);

    internal static void DestroyAtFrameEnd(Destroyable thing) => Doomed.Enqueue(thing);

    private static void Raise(Action? hooks)
    {
        foreach (var hook in Delegate.EnumerateInvocationList(hooks))
            Guard(hook, static action => action());
    }

    private static void StartNewcomers()
    {
        while (Unstarted.TryDequeue(out var component))
            component.Start();
    }

    private static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var thing))
            thing.DestroyNow();
    }
}
