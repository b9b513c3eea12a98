namespace Tarvo.Client.Tests.Panels;

/// <summary>The rows of a layout test: a language and a window's width and height.</summary>
internal static class LayoutWindows
{
    /// <summary>The usual window and the smallest one, in both languages.</summary>
    public static TheoryData<string, int, int> UsualAndSmallest() => InBothLanguages((1280, 720), (1024, 600));

    /// <summary>Each of the windows in English, and then in Chinese.</summary>
    public static TheoryData<string, int, int> InBothLanguages(params (int Width, int Height)[] windows)
    {
        var rows = new TheoryData<string, int, int>();
        foreach (var (width, height) in windows)
        {
            rows.Add(GlobalCfg.English, width, height);
            rows.Add(GlobalCfg.Chinese, width, height);
        }

        return rows;
    }
}
