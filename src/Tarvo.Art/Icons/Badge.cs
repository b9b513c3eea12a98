using SkiaSharp;

namespace Tarvo.Art;

/// <summary>
/// Round badges that float over things in the world and sit on buttons: a pale disc with a coloured rim and a
/// picture of a real thing inside, readable at 32 pixels.
/// </summary>
internal static class Badge
{
    public const int Size = 96;

    public static Picture Of(Color rim, Picture? inside, Action<SKCanvas>? over = null) => Picture.Painted(Size, Size, canvas =>
    {
        using var fill = new SKPaint { IsAntialias = true, Color = ToSk(Palette.Paper) };
        using var ring = new SKPaint { IsAntialias = true, Color = ToSk(rim), Style = SKPaintStyle.Stroke, StrokeWidth = 8 };
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60) };
        canvas.DrawCircle(Size / 2f, Size / 2f + 3, Size / 2f - 4, shade);
        canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f - 6, fill);
        canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f - 8, ring);
        if (inside is not null)
            canvas.DrawImage(inside.Image, new SKRect(14, 14, Size - 14, Size - 14), new SKSamplingOptions(SKFilterMode.Linear));
        over?.Invoke(canvas);
    });

    /// <summary>A small round mark in the lower right corner: a plus to add an order, a cross to take one off.</summary>
    public static void Corner(SKCanvas canvas, Color color, bool cross)
    {
        var (x, y, r) = (Size - 22f, Size - 22f, 18f);
        using var disc = new SKPaint { IsAntialias = true, Color = ToSk(color) };
        using var line = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
        canvas.DrawCircle(x, y, r, disc);
        canvas.Save();
        canvas.RotateDegrees(cross ? 45 : 0, x, y);
        canvas.DrawLine(x - 9, y, x + 9, y, line);
        canvas.DrawLine(x, y - 9, x, y + 9, line);
        canvas.Restore();
    }

    public static SKColor ToSk(Color color) =>
        new((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));
}
