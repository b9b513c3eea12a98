using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>What drawing the UI as it stands would come to.</summary>
/// <param name="Solid">
/// The pixel rectangles, counted from the top left, that it paints solid, so that nothing under them need be drawn.
/// </param>
/// <param name="Look">
/// A number that changes with anything drawn, so that a picture of the same look need not be drawn again; null when
/// something was drawn that it can't account for.
/// </param>
public sealed record UiSurvey(List<SKRect> Solid, ulong? Look);
