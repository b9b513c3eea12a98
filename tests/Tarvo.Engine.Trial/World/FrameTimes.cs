using Tarvo.Engine.Desktop;

namespace Tarvo.Engine.Trial;

/// <summary>Runs the trial in a window and times its frames, from input to the finished picture.</summary>
public static class FrameTimes
{
    private const int WarmUpFrames = 45;
    private const int TimedFrames = 90;

    /// <summary>The milliseconds of each frame of each view; empty when no window can be opened.</summary>
    public static OrderedDictionary<string, List<double>> Measure()
    {
        OrderedDictionary<string, List<double>> times = [];
        Reporter.Output = TextWriter.Null;
        DesktopApp.Run("Tarvo frame times", () =>
        {
            TrialCaptions.Use(Platform.Language);
            TrialWorld.Build();
            TrialPanel.Open();
            Routine.Start(Tour(times));
        });
        return times;
    }

    private static IEnumerator<Wait?> Tour(OrderedDictionary<string, List<double>> times)
    {
        foreach (var view in TrialView.All)
        {
            view.Apply();
            yield return Wait.Frames(WarmUpFrames);
            for (times[view.Name] = []; times[view.Name].Count < TimedFrames;)
            {
                times[view.Name].Add(DesktopApp.LastFrameWork.TotalMilliseconds);
                yield return null;
            }
        }

        Platform.Quit();
    }
}
