/*
 * Draws white line symbols from SVG path data, each on the first read of its property. Painted
 * wraps the drawing in a Lazy, so later reads return the same Picture. Callers therefore share one
 * instance of each symbol.
 */
using SkiaSharp;

namespace ZoClient.UI.Panels;

/// <summary>The small pictures on the quick buttons of item cells, drawn like the kit's symbols.</summary>
internal static class QuickIcons
{
    private const int Side = 48;
    private const float LineWidth = 5;
    /// <summary>
    /// The path data is written on a 24 by 24 grid, whose centre is (12, 12). As a float it also
    /// keeps the scale below from being an integer division.
    /// </summary>
    private const float SymbolGrid = 24;

    private static readonly Lazy<Picture> drop = Painted("M12 5V17M6 11L12 17L18 11M6 20H18");
    private static readonly Lazy<Picture> takeOff = Painted("M6 6L18 18M18 6L6 18");
    private static readonly Lazy<Picture> toRight = Painted("M5 6L11 12L5 18M13 6L19 12L13 18");
    private static readonly Lazy<Picture> toLeft = Painted("M19 6L13 12L19 18M11 6L5 12L11 18");
    private static readonly Lazy<Picture> check = Painted("M5 12.5L10 17.5L19 7");
    private static readonly Lazy<Picture> cross = Painted("M7 7L17 17M17 7L7 17");
    private static readonly Lazy<Picture> everything = Painted("M5 5H11V11H5ZM13 5H19V11H13ZM5 13H11V19H5ZM13 13H19V19H13Z");

    public static Picture Drop => drop.Value;

    public static Picture TakeOff => takeOff.Value;

    public static Picture ToRight => toRight.Value;

    public static Picture ToLeft => toLeft.Value;

    public static Picture Check => check.Value;

    public static Picture Cross => cross.Value;

    public static Picture Everything => everything.Value;

    private static Lazy<Picture> Painted(string svgPath) => new(() => Picture.Painted(Side, Side, canvas =>
    {
        // Path and paint are created inside the callback, so they exist whenever it runs and are
        // disposed when it ends.
        using var path = SKPath.ParseSvgPathData(svgPath);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = LineWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = SKColors.White,
        };
        // The scale is 48 / 24 = 2, so grid point (12, 12) lands at (24, 24), the middle of the
        // picture. It applies to the stroke as well, which comes out 5 × 2 = 10 wide.
        canvas.Scale(Side / SymbolGrid);
        canvas.DrawPath(path, paint);
    }));
}
