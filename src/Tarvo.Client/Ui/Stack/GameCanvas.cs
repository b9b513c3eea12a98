namespace ZoClient.UI;

/// <summary>The screen canvas of a scene, with the places for help pages and tips above its panels.</summary>
public static class GameCanvas
{
    public const string Name = "Canvas";
    public const string TipRootName = "TipRoot";
    public const string InfoRootName = "InfoRoot";

    /// <summary>Clear of the bars along the top of the play screen, the menu bar at the top right included.</summary>
    private const float TipFromTop = 124;

    /// <summary>How far down a tip may go to find a band of the screen where it hides no text.</summary>
    private const float LowestTip = 560;
    private const float TipStep = 48;

    /// <summary>
    /// Where a tip may stand, from the top: its usual place, then the top edge above the sheets, then lower and lower.
    /// </summary>
    public static IEnumerable<float> TipPlaces()
    {
        yield return TipFromTop;
        yield return Theme.ScreenMargin;
        for (var top = TipFromTop + TipStep; top <= LowestTip; top += TipStep)
            yield return top;
    }

    public static UiCanvas Create()
    {
        var canvas = UiCanvas.Create(Name);
        canvas.Add(InfoPageView.Create().Named(InfoRootName), TipRoot());
        return canvas;
    }

    private static Node TipRoot() =>
        Plate(Label().FontSize(Theme.HeadingText).Centered()).Named(TipRootName).Tint(Theme.Sheet)
            .Bordered(Theme.Accent).Padded(new Insets((float)Gap.Section, (float)Gap.Roomy))
            .Pin(Anchor.Top, TipFromTop).IgnorePointer().Faded(0);
}
