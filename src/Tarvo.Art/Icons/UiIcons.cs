/*
 * Registers the pictures that screens ask for by path, each as a function that runs on demand.
 * They are made in three ways: strokes and polygons on a square canvas through Drawn, marks laid
 * over a larger round badge through Badge.Of, and item pictures from GearArt that Faded whitens
 * for the empty slots. Coordinates are plain pixels, so a drawing method fits only the canvas it
 * was written for. Pen, Fill and Polygon return Skia objects that the caller owns and disposes of
 * with using.
 */
using SkiaSharp;
using static Tarvo.Art.Palette;

namespace Tarvo.Art;

/// <summary>The small pictures of the screens, under "UIImage/": drawn flat, in ink on nothing, so that any panel colour suits them.</summary>
internal static class UiIcons
{
    public const string Prefix = "UIImage/";
    /// <summary>
    /// The side of the canvas that Drawn gives; the badges use Badge.Size instead. The drawings do
    /// not scale with it, so changing it means redrawing them.
    /// </summary>
    private const int Size = 64;

    public static void Register()
    {
        Assets.Register(Prefix + "empty", () => new Picture(4, 4));
        Assets.Register(Prefix + "unknown", () => Badge.Of(DarkStone, null, canvas => Text(canvas, "?", Ink, 58)));
        Assets.Register(Prefix + "no_power", () => Badge.Of(Red, null, NoPower));
        Assets.Register(Prefix + "icon_ui-arrow-down_LP", SelectionArrow);
        Assets.Register(Prefix + "double-right-arrow", () => Drawn(canvas => Chevrons(canvas, right: true)));
        Assets.Register(Prefix + "double-left-arrow", () => Drawn(canvas => Chevrons(canvas, right: false)));
        Assets.Register(Prefix + "check", () => Drawn(canvas => Box(canvas, ticked: true)));
        Assets.Register(Prefix + "uncheck", () => Drawn(canvas => Box(canvas, ticked: false)));
        Assets.Register(Prefix + "map_marker", () => Drawn(MapMarker));
        Assets.Register(Prefix + "sword", () => Drawn(Sword));
        // The part after the slash is the item id, so "Head/mid_head_01" finds the preview
        // "mid_head_01". The lookup happens inside the function, so the preview need not be
        // registered before this line runs, only before the slot is first shown.
        foreach (var (slot, part) in new[] { ("head", "Head/mid_head_01"), ("chest", "Chest/mid_chest_01"), ("hand", "Hand/mid_hand_01"),
            ("leg", "Leg/mid_leg_01"), ("foot", "Foot/mid_foot_01") })
            Assets.Register(Prefix + "slot_" + slot, () => Faded(Assets.Require<Picture>(GearArt.PreviewPrefix + part.Split('/')[1])));
        Assets.Register(Prefix + "slot_weapon", () => Faded(Assets.Require<Picture>(GearArt.PreviewPrefix + "mid_sword_01")));
    }

    private static Picture Drawn(Action<SKCanvas> draw) => Picture.Painted(Size, Size, draw);

    /// <summary>An empty slot shows, greyed, what goes in it.</summary>
    private static Picture Faded(Picture picture) => Picture.Painted(picture.Width, picture.Height, canvas =>
    {
        // SrcATop keeps the picture's own alpha, so its clear background stays clear. White at 150
        // of 255 makes up about 59 percent of each solid pixel: black turns into a grey of 150.
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(255, 255, 255, 150), SKBlendMode.SrcATop) };
        canvas.DrawImage(picture.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
    });

    private static SKPath Polygon(params (float X, float Y)[] corners)
    {
        // Detach hands the finished path over, so it outlives the builder that is disposed of
        // here.
        using var outline = new SKPathBuilder();
        outline.AddPoly([.. corners.Select(corner => new SKPoint(corner.X, corner.Y))], close: true);
        return outline.Detach();
    }

    private static SKPaint Pen(Color color, float width) => new()
    {
        IsAntialias = true,
        Color = Badge.ToSk(color),
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
        Style = SKPaintStyle.Stroke,
    };

    private static SKPaint Fill(Color color) => new() { IsAntialias = true, Color = Badge.ToSk(color) };

    private static void Text(SKCanvas canvas, string text, Color color, float size)
    {
        using var font = new SKFont(SKTypeface.Default, size) { Embolden = true };
        using var paint = Fill(color);
        // Centred for a badge, not for the smaller canvas. The y is the baseline, hence the shift
        // down by about half the height of a capital: for size 58, 48 + 20.9 = 68.9.
        canvas.DrawText(text, Badge.Size / 2f, Badge.Size / 2f + size * 0.36f, SKTextAlign.Center, font, paint);
    }

    private static void NoPower(SKCanvas canvas)
    {
        using var bolt = Fill(Yellow);
        using var outline = Pen(Ink, 3);
        using var path = Polygon((54, 16), (30, 52), (46, 52), (40, 80), (66, 42), (50, 42));
        canvas.DrawPath(path, bolt);
        canvas.DrawPath(path, outline);
        using var slash = Pen(Red, 8);
        // Drawn last, so that it crosses out the bolt and its outline.
        canvas.DrawLine(24, 24, 72, 72, slash);
    }

    /// <summary>Bobs over the selected figure: a plump yellow arrow with a dark edge, seen on any ground.</summary>
    private static Picture SelectionArrow() => Drawn(canvas =>
    {
        using var path = Polygon((32, 58), (8, 30), (22, 30), (22, 6), (42, 6), (42, 30), (56, 30));
        using var fill = Fill(Yellow);
        using var edge = Pen(Ink, 4);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
    });

    private static void Chevrons(SKCanvas canvas, bool right)
    {
        using var pen = Pen(Ink, 7);
        // The sign mirrors each chevron about its own x. For x = 22 and right, the stroke goes
        // from 14 to a point at 30 and back to 14; for left, from 30 to 14 and back.
        var from = right ? 1 : -1;
        foreach (var x in new[] { 22f, 40f })
        {
            canvas.DrawLine(x - 8 * from, 16, x + 8 * from, 32, pen);
            canvas.DrawLine(x + 8 * from, 32, x - 8 * from, 48, pen);
        }
    }

    private static void Box(SKCanvas canvas, bool ticked)
    {
        using var frame = Pen(Ink, 5);
        using var back = Fill(Paper);
        canvas.DrawRoundRect(10, 10, 44, 44, 8, 8, back);
        canvas.DrawRoundRect(10, 10, 44, 44, 8, 8, frame);
        if (!ticked)
            return;
        using var tick = Pen(Leaf.Shaded(0.8f), 8);
        canvas.DrawLine(19, 33, 28, 43, tick);
        canvas.DrawLine(28, 43, 46, 20, tick);
    }

    /// <summary>A sword across the square, point up and right, so that it still reads when shown small and tinted.</summary>
    private static void Sword(SKCanvas canvas)
    {
        // The outline first, wider, then the colours over it.
        foreach (var isOutline in new[] { true, false })
        {
            // Adds 2.5 pixels of ink on either side of each stroke. All the ink goes down before
            // any colour, or the outline of the guard would cut across the blade.
            var grow = isOutline ? 5 : 0;
            using var blade = Pen(isOutline ? Ink : Steel, 9 + grow);
            using var guard = Pen(isOutline ? Ink : Gold, 7 + grow);
            using var grip = Pen(isOutline ? Ink : DarkWood, 7 + grow);
            canvas.DrawLine(22, 42, 54, 10, blade);
            canvas.DrawLine(12, 32, 32, 52, guard);
            canvas.DrawLine(10, 54, 21, 43, grip);
        }

        using var pommel = Fill(Gold);
        using var rim = Pen(Ink, 3);
        canvas.DrawCircle(9, 55, 5, pommel);
        canvas.DrawCircle(9, 55, 5, rim);
    }

    /// <summary>
    /// The 13 points of the head run from 207 degrees over the top at (32, 4) to -27 degrees, in
    /// steps of 19.5. The sine is subtracted because y grows downwards. They go from left to right,
    /// so they must stay between the corners (18, 40) and (46, 40), or the outline would cross
    /// itself.
    /// </summary>
    private static void MapMarker(SKCanvas canvas)
    {
        // A pin: a round head over a point, traced as a polygon.
        using var path = Polygon([(32, 60), (18, 40), .. Enumerable.Range(0, 13).Select(i => MathF.SinCos(MathF.PI * (1.15f - 1.3f * i / 12)))
            .Select(turn => (32 + 20 * turn.Cos, 24 - 20 * turn.Sin)), (46, 40)]);
        using var fill = Fill(Red);
        using var edge = Pen(Ink, 3);
        using var dot = Fill(White);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, edge);
        canvas.DrawCircle(32, 24, 8, dot);
    }
}
