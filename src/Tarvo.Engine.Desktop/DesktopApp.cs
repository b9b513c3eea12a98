using System.Diagnostics;
using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Desktop;

/// <summary>Runs the engine in a native window until the game quits.</summary>
public static class DesktopApp
{
    private const int CannotStartExitCode = 1;

    /// <summary>Names a file to which the time of each frame is written, for the speed measures.</summary>
    private const string FrameLogVariable = "TARVO_FRAME_LOG";

    private static readonly TimeSpan LostWindowDeadline = TimeSpan.FromMinutes(2);

    /// <summary>How long the last frame took to step, draw and show, without the wait for the next.</summary>
    public static TimeSpan LastFrameWork { get; private set; }

    /// <summary>Opens the window, calls <paramref name="start"/> and runs frames; answers the exit code.</summary>
    public static int Run(string title, Action start)
    {
        EngineLog.Written += PrintProblem;
        Stage.ErrorHandler ??= EngineLog.Error;
        try
        {
            if (!Fonts.HaveChinese)
                throw StartupException.NoChineseFont();

            using var window = new GameWindow(title);
            RunFrames(window, start);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"{title} cannot start: {problem.Message}");
            return CannotStartExitCode;
        }
        finally
        {
            EngineLog.Written -= PrintProblem;
        }
    }

    private static void RunFrames(GameWindow window, Action start)
    {
        var gl = Silk.NET.OpenGL.GL.GetApi(GameWindow.FindGlFunction);
        using var world = new SceneRenderer(gl);
        using var ui = new UiSurface(gl);
        using var events = new WindowEvents(window);
        using var sound = new SoundDevice();
        var pacer = new FramePacer();
        using var frameLog = Environment.GetEnvironmentVariable(FrameLogVariable) is { Length: > 0 } path
            ? new StreamWriter(path) { AutoFlush = true }
            : null;

        Stopwatch? lostFor = null;
        start();
        while (!Platform.IsQuitting)
        {
            if (GameWindow.IsLost)
            {
                StepWithoutWindow(pacer, ref lostFor);
                continue;
            }

            events.Pump();
            Stage.Step(pacer.NextFrame());
            window.FollowUi();
            if (window.IsMinimized)
                continue;

            // The screens come first. The software renderer has every pass that reads an earlier picture wait until that
            // is drawn, and Skia's drawing waits on whatever is still being drawn: after the world, the screens would
            // wait for all of it.
            var solid = ui.Draw();
            world.Draw(0, Screen.Width, Screen.Height, solid, ui.Texture);
            window.Present();
            LastFrameWork = pacer.SinceFrameBegan;
            frameLog?.WriteLine(FormattableString.Invariant($"{LastFrameWork.TotalMilliseconds:0.###}"));
        }
    }

    /// <summary>
    /// A lost window is a close that nobody could click: the game saves as it does then, in frames that are stepped
    /// and never drawn. Should it not come to an end, the deadline ends it.
    /// </summary>
    private static void StepWithoutWindow(FramePacer pacer, ref Stopwatch? lostFor)
    {
        if (lostFor is null)
        {
            lostFor = Stopwatch.StartNew();
            Platform.RequestQuit();
        }

        Stage.Step(pacer.NextFrame());
        if (lostFor.Elapsed > LostWindowDeadline && !Platform.IsQuitting)
        {
            EngineLog.Error("The game did not end within two minutes of losing its window, and ends now.");
            Platform.Quit();
        }
    }

    private static void PrintProblem(EngineLogLevel level, string message)
    {
        if (level != EngineLogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }
}
