namespace Tarvo.Client.Tests.Ui;

/// <summary>
/// Every panel and sheet, in a real world and in either language, drawn as the theme asks: text large enough, whole,
/// apart and translated, and every control inside the window.
/// </summary>
public sealed class ScreenCheckTests
{
    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void Every_screen_is_drawn_as_the_theme_asks(string language)
    {
        List<string> faults = [];
        var missed = ScreenTour.Run(language, (game, screen) =>
            faults.AddRange(ScreenFaults.Find().Select(fault => $"{screen}: {fault}")));
        Assert.True(missed.Count == 0, "Not reached:\n" + string.Join('\n', missed));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
