using SkiaSharp;

namespace Tarvo.Engine.Ui;

/// <summary>
/// Draws the UI's shapes on a Skia canvas. Alpha is multiplied into each shape and clips are plain rectangles, since
/// layers and soft clips are what a software renderer is slow at. Whatever it is asked to draw also goes into its
/// <see cref="Look"/>, so that a picture that would come out the same need not be drawn again.
/// </summary>
/// <param name="canvas">What it draws on.</param>
/// <param name="solid">Given, it collects the pixel rectangles that its shapes paint solid.</param>
/// <param name="drawing">Given, it records where its texts, controls and solid shapes went.</param>
internal sealed class Painter(SKCanvas canvas, List<SKRect>? solid = null, UiDrawing? drawing = null) : IDisposable
{
    /// <summary>
    /// A shape at least this opaque hides what lies under it: nothing can be made out through the nearly opaque sheets.
    /// </summary>
    private const byte SolidAlpha = 250;

    private const float ShadowBlur = 8;
    private const float ShadowDrop = 4;

    /// <summary>Pixels beyond its rectangle that a node's shadow or outline may still reach.</summary>
    private const float Overhang = 48;

    private static readonly SKMaskFilter ShadowFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly Stack<SKRect> clips = new([SKRect.Create(Screen.Width, Screen.Height)]);

    /// <summary>For each clip, whether it leaves out the lines of text that it would cut.</summary>
    private readonly Stack<bool> wholeLines = new([false]);
    private Matrix3x2 toPixels = Matrix3x2.Identity;
    private bool isCanvasPlaced;
    private Fingerprint look = new();

    public float Alpha { get; private set; } = 1;

    /// <summary>The node being drawn, for the record of the texts; null for what no node draws.</summary>
    public Node? Drawing { get; set; }

    /// <summary>Off while the world canvases are drawn, whose texts are sized by the camera.</summary>
    public bool RecordsText { get; set; } = true;

    /// <summary>A number made from everything drawn so far: equal numbers mean, but for chance, equal pictures.</summary>
    public ulong Look => look.Value;

    /// <summary>Whether something was drawn that can't be told from its number, such as a hand-painted sketch.</summary>
    public bool IsUnknowable { get; private set; }

    /// <summary>
    /// The canvas in the space last entered. Most nodes draw nothing, so it is only moved when asked for.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            if (!isCanvasPlaced)
                canvas.SetMatrix(ToSkia(toPixels));
            isCanvasPlaced = true;
            return canvas;
        }
    }

    private bool CollectsSolid => solid is not null || drawing is not null;

    private bool IsUpright => toPixels is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    public static SKColor ToSkia(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    public void Enter(Matrix3x2 space, float alpha)
    {
        (toPixels, Alpha, isCanvasPlaced) = (space, alpha, false);
        Note(space.M11, space.M12, space.M21, space.M22);
        Note(space.M31, space.M32, alpha);
    }

    /// <summary>Takes into the look what is drawn on <see cref="Canvas"/> directly: the thing drawn and where.</summary>
    /// <param name="drawn">Stands for what is drawn: a serial for a thing that never changes, or a value.</param>
    /// <param name="x">Where it goes across.</param>
    /// <param name="y">And down.</param>
    public void Note(long drawn, float x = 0, float y = 0)
    {
        look.Add((ulong)drawn);
        Note(x, y);
    }

    public void Note(float a, float b = 0, float c = 0, float d = 0) => look.Add(new Vector4(a, b, c, d));

    /// <summary>Says that what is drawn next on <see cref="Canvas"/> can't be told from anything noted.</summary>
    public void NoteUnknowable() => IsUnknowable = true;

    public bool CanSee(Vector2 size, Matrix3x2 space) =>
        SKRect.Inflate(PixelBounds(SKRect.Create(size.X, size.Y), space), Overhang, Overhang)
            .IntersectsWith(clips.Peek());

    /// <param name="wholeLinesOnly">Lines of text that the box would cut are left out instead.</param>
    public void PushClip(SKRect box, bool wholeLinesOnly = false)
    {
        Note(box);
        look.Add(wholeLinesOnly ? 3ul : 4ul);
        wholeLines.Push(wholeLinesOnly);
        Canvas.Save();
        Canvas.ClipRect(Snapped(box));
        clips.Push(SKRect.Intersect(clips.Peek(), PixelBounds(box, toPixels)));
    }

    public void PopClip()
    {
        look.Add(1);
        canvas.Restore();
        clips.Pop();
        wholeLines.Pop();
        isCanvasPlaced = false;
    }

    /// <summary>Whether letters standing there, in the space last entered, are to be drawn.</summary>
    public bool ShowsWhole(SKRect letters)
    {
        const float slack = 1;
        return !wholeLines.Peek() || SKRect.Inflate(clips.Peek(), slack, slack).Contains(PixelBounds(letters, toPixels));
    }

    /// <summary>Records a piece of text drawn in the space last entered.</summary>
    /// <param name="box">Where its letters stand, in that space.</param>
    public void Text(string text, float scale, float fontSize, SKRect box)
    {
        if (drawing is null || !RecordsText)
            return;

        var pixelSize = fontSize * new Vector2(toPixels.M21, toPixels.M22).Length();
        drawing.Texts.Add(new DrawnText(
            Drawing, text, scale, pixelSize, PixelBounds(box, toPixels), clips.Peek(), drawing.Next()));
    }

    /// <summary>Records a node that answers presses, in the space last entered.</summary>
    public void Control(Node node, SKRect box) =>
        drawing?.Controls.Add(new DrawnControl(node, PixelBounds(box, toPixels), clips.Peek(), drawing.Next()));

    public SKPaint Fill(Color color) => Fill(ToSkia(color), opacity: 1);

    public SKPaint Fill(SKColor color, float opacity)
    {
        fill.Color = Faded(color, opacity);
        look.Add((uint)fill.Color);
        return fill;
    }

    public SKPaint Stroke(Color color, float width, float opacity = 1)
    {
        stroke.Color = Faded(ToSkia(color), opacity);
        stroke.StrokeWidth = width;
        look.Add((uint)stroke.Color | (ulong)BitConverter.SingleToUInt32Bits(width) << 32);
        return stroke;
    }

    public void Box(SKRect box, float radius, Color color)
    {
        if (color.A <= 0 || box.Width <= 0 || box.Height <= 0)
            return;

        radius = Fitted(radius, box);
        Note(box, radius);
        var paint = Fill(color);
        if (CollectsSolid && paint.Color.Alpha >= SolidAlpha && IsUpright)
            Solid(PixelBounds(Snapped(box), toPixels), radius * MathF.Max(toPixels.M11, toPixels.M22));
        Canvas.DrawRoundRect(Snapped(box), radius, radius, paint);
    }

    /// <summary>A line just inside the box, a whole number of pixels wide.</summary>
    public void Outline(SKRect box, float radius, Color color, float width)
    {
        if (color.A <= 0)
            return;

        Note(box, radius);
        if (IsUpright)
            width = MathF.Max(1, MathF.Round(width * toPixels.M11)) / toPixels.M11;
        radius = MathF.Max(0, Fitted(radius, box) - width / 2);
        var middle = SKRect.Inflate(Snapped(box), -width / 2, -width / 2);
        Canvas.DrawRoundRect(middle, radius, radius, Stroke(color, width));
    }

    public void Shadow(SKRect box, float radius)
    {
        Note(box, radius);
        look.Add(2);
        radius = Fitted(radius, box);
        box.Offset(0, ShadowDrop);
        fill.MaskFilter = ShadowFilter;
        Canvas.DrawRoundRect(box, radius, radius, Fill(Theme.Shadow));
        fill.MaskFilter = null;
    }

    public void CoverScreen(Color color)
    {
        var shade = Faded(ToSkia(color), 1);
        look.Add((uint)shade);
        if (CollectsSolid && shade.Alpha >= SolidAlpha)
            Solid(SKRect.Create(Screen.Width, Screen.Height), corner: 0);
        canvas.DrawColor(shade, SKBlendMode.SrcOver);
    }

    public void Picture(Picture picture, SKRect box, Color tint, float radius = 0)
    {
        Note(picture.Serial, picture.Version, picture.PointFiltered ? 1 : 0);
        Note(box, radius);
        var sampling = picture.PointFiltered
            ? new SKSamplingOptions(SKFilterMode.Nearest)
            : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var solidTint = tint.WithAlpha(1);
        // The paint below carries only the tint's alpha; its colour goes into a filter.
        Note(solidTint.R, solidTint.G, solidTint.B);
        using var filter = solidTint == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(ToSkia(solidTint), SKBlendMode.Modulate);

        var paint = Fill(Color.White.WithAlpha(tint.A));
        paint.ColorFilter = filter;

        // A square picture in hard pixels gets hard edges too: pictures laid edge to edge, as the map's tiles are, then
        // cover each pixel of their border once, where two soft edges would let what lies behind show through as a seam.
        paint.IsAntialias = radius > 0 || !picture.PointFiltered;
        if (radius > 0)
            RoundedPicture(picture, box, radius, sampling);
        else
            Canvas.DrawImage(picture.Image, box, sampling, paint);
        paint.ColorFilter = null;
        paint.IsAntialias = true;
    }

    public void Dispose()
    {
        canvas.ResetMatrix();
        fill.Dispose();
        stroke.Dispose();
    }

    private void Note(SKRect box, float radius = 0)
    {
        Note(box.Left, box.Top, box.Right, box.Bottom);
        Note(radius);
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private static float Fitted(float radius, SKRect box) => MathF.Min(radius, MathF.Min(box.Width, box.Height) / 2);

    private static SKRect PixelBounds(SKRect box, Matrix3x2 space)
    {
        var middle = Vector2.Transform(new Vector2(box.MidX, box.MidY), space);
        var reach = (Vector2.Abs(new Vector2(space.M11, space.M12)) * box.Width
            + Vector2.Abs(new Vector2(space.M21, space.M22)) * box.Height) / 2;
        return new SKRect(middle.X - reach.X, middle.Y - reach.Y, middle.X + reach.X, middle.Y + reach.Y);
    }

    private void RoundedPicture(Picture picture, SKRect box, float radius, SKSamplingOptions sampling)
    {
        var placement = SKMatrix.CreateScaleTranslation(
            box.Width / picture.Width, box.Height / picture.Height, box.Left, box.Top);
        using var shader = picture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, placement);
        fill.Shader = shader;
        Canvas.DrawRoundRect(box, Fitted(radius, box), Fitted(radius, box), fill);
        fill.Shader = null;
    }

    /// <summary>Keeps what lies inside the rounded corners and the smoothed edge, within the clip.</summary>
    private void Solid(SKRect pixels, float corner)
    {
        var inside = SKRect.Intersect(SKRect.Inflate(pixels, -corner - 1, -corner - 1), clips.Peek());
        if (inside.Width > 0 && inside.Height > 0)
        {
            solid?.Add(inside);
            drawing?.Covers.Add(new DrawnCover(inside, drawing.Next()));
        }
    }

    private SKColor Faded(SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(Alpha * opacity, 0, 1)));

    /// <summary>Moves the edges onto whole pixels, which keeps them sharp at any scale.</summary>
    /// <remarks>
    /// Halves round up, both edges alike: rounding them to even would fold a line of one pixel that stands on a half
    /// pixel into nothing.
    /// </remarks>
    private SKRect Snapped(SKRect box)
    {
        if (!IsUpright)
            return box;

        float X(float x) => (RoundHalfUp(x * toPixels.M11 + toPixels.M31) - toPixels.M31) / toPixels.M11;
        float Y(float y) => (RoundHalfUp(y * toPixels.M22 + toPixels.M32) - toPixels.M32) / toPixels.M22;
        return new SKRect(X(box.Left), Y(box.Top), X(box.Right), Y(box.Bottom));
    }

    private static float RoundHalfUp(float pixels) => MathF.Floor(pixels + 0.5f);
}
