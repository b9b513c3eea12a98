namespace Tarvo.Client.Tests.Ui;

/// <summary>
/// Every panel and sheet, in a real world and in either language, drawn as the theme asks: text large enough, whole,
/// apart and translated, every button saying what it does, and every control inside the window.
/// </summary>
public sealed class ScreenCheckTests
{
    /// <summary>
    /// Faults known and being mended apart from this check, each found by a piece of its line. Once a mend has landed
    /// the check says that its entry finds nothing any more: remove the entry, and the screen is held to the theme again.
    /// </summary>
    private static readonly (string Wince, string Fault)[] MendedApart = [];

    [Theory]
    [InlineData(GlobalCfg.English)]
    [InlineData(GlobalCfg.Chinese)]
    public void Every_screen_is_drawn_as_the_theme_asks(string language)
    {
        List<string> faults = [];
        var missed = ScreenTour.Run(language, (game, screen) =>
            faults.AddRange(ScreenFaults.Find().Select(fault => $"{screen}: {fault}")));
        Assert.True(missed.Count == 0, "Not reached:\n" + string.Join('\n', missed));

        var mendedApart = MendedApart.Where(known => faults.Any(fault => fault.Contains(known.Fault, StringComparison.Ordinal)));
        var gone = MendedApart.Except(mendedApart).Select(known => $"No longer found, so no longer to be let pass: {known.Wince}");
        var left = faults.Where(fault => !MendedApart.Any(known => fault.Contains(known.Fault, StringComparison.Ordinal)));
        Assert.True(left.Concat(gone).ToList() is [], string.Join('\n', left.Concat(gone)));
    }
}
