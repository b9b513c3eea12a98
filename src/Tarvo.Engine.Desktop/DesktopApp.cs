using Tarvo.Engine.Ui;

namespace Tarvo.Engine.Desktop;

/// <summary>Runs the engine in a native window until the game quits.</summary>
public static class DesktopApp
{
    private const int CannotStartExitCode = 1;

    /// <summary>Opens the window, calls <paramref name="start"/> and runs frames; answers the exit code.</summary>
    public static int Run(string title, Action start)
    {
        EngineLog.Written += PrintProblem;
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
        using var ui = new UiSurface();
        using var events = new WindowEvents(window);
        var pacer = new FramePacer();

        start();
        while (!Platform.IsQuitting)
        {
            events.Pump();
            Stage.Step(pacer.NextFrame());
            window.FollowUi();
            if (window.IsMinimized)
                continue;

            ui.Draw();
            window.Present();
        }
    }

    private static void PrintProblem(EngineLogLevel level, string message)
    {
        if (level != EngineLogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }
}
