using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvo.Engine;

/// <summary>An image in memory: 8-bit RGBA with premultiplied alpha, rows from the top down.</summary>
public sealed class Picture : ISharedAsset
{
    private SKImage? image;

    /// <summary>Makes a fully transparent picture.</summary>
    public Picture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Bitmap = new SKBitmap(Format(width, height, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
    }

    public string Name { get; set; } = "";

    public int Width => Bitmap.Width;

    public int Height => Bitmap.Height;

    /// <summary>Whether the picture is enlarged as hard squares instead of being smoothed.</summary>
    public bool PointFiltered { get; set; }

    /// <summary>Tells this picture from every other, even one made after it was gone.</summary>
    internal long Serial { get; } = Fingerprint.NewSerial();

    /// <summary>Goes up with every change of the pixels, so that a copy on the graphics card can be renewed.</summary>
    public int Version { get; private set; }

    /// <summary>The premultiplied RGBA bytes, top row first.</summary>
    public ReadOnlySpan<byte> Pixels => Bitmap.GetPixelSpan();

    /// <summary>The current pixels in the form that a Skia canvas draws.</summary>
    /// <remarks>
    /// It reads the picture's own pixels instead of a copy of them, and keeps them alive for as long as Skia holds
    /// it. A change of the pixels puts it away, and the next use makes a new one.
    /// </remarks>
    public SKImage Image
    {
        get
        {
            if (image is not null)
                return image;

            using var pixels = Bitmap.PeekPixels();
            return image = SKImage.FromPixels(pixels, static (_, _) => { }, Bitmap);
        }
    }

    private SKBitmap Bitmap { get; }

    /// <summary>Makes a picture by painting on a transparent canvas whose origin is the top left corner.</summary>
    public static Picture Painted(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new Picture(width, height);
        picture.Paint(paint);
        return picture;
    }

    /// <summary>Makes a picture of premultiplied RGBA bytes; OpenGL reads them back bottom row first.</summary>
    public static Picture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, bool bottomRowFirst = false)
    {
        var picture = new Picture(width, height);
        picture.SetPixels(rgba, bottomRowFirst);
        return picture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are no whole picture.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty)
            return null;

        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return null;

        var picture = new Picture(codec.Info.Width, codec.Info.Height);
        var result = codec.GetPixels(picture.Bitmap.Info, picture.Bitmap.GetPixels());
        return result == SKCodecResult.Success ? picture : null;
    }

    /// <summary>Paints over the present pixels.</summary>
    public void Paint(Action<SKCanvas> paint)
    {
        using (var canvas = new SKCanvas(Bitmap))
            paint(canvas);
        Changed();
    }

    /// <summary>Replaces all pixels by premultiplied RGBA bytes.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba, bool bottomRowFirst = false)
    {
        var target = Bitmap.GetPixelSpan();
        if (rgba.Length != target.Length)
            throw new ArgumentException($"A {Width} x {Height} picture takes {target.Length} bytes.", nameof(rgba));

        var stride = Bitmap.RowBytes;
        var isSame = true;
        for (var row = 0; row < Height; row++)
        {
            var from = rgba.Slice((bottomRowFirst ? Height - 1 - row : row) * stride, stride);
            var to = target.Slice(row * stride, stride);
            isSame &= from.SequenceEqual(to);
            from.CopyTo(to);
        }

        // The same pixels again keep the version, so that nothing made from them need be made anew.
        if (!isSame)
            Changed();
    }

    /// <summary>The colour, not premultiplied, at a column and a row counted from the top left.</summary>
    public SKColor GetPixel(int x, int y) => Bitmap.GetPixel(x, y);

    public Picture Clone()
    {
        var copy = FromPixels(Width, Height, Pixels);
        copy.Name = Name;
        copy.PointFiltered = PointFiltered;
        return copy;
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, quality: 100);

    public byte[] EncodeJpeg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodeTga() => PlainCodings.Tga(Width, Height, Converted(SKColorType.Bgra8888, SKAlphaType.Unpremul));

    public byte[] EncodeExr() =>
        PlainCodings.Exr(
            Width, Height, MemoryMarshal.Cast<byte, Half>(Converted(SKColorType.RgbaF16, SKAlphaType.Premul)));

    private static SKImageInfo Format(int width, int height, SKAlphaType alpha) =>
        new(width, height, SKColorType.Rgba8888, alpha);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Bitmap.Encode(format, quality);
        return data.ToArray();
    }

    private byte[] Converted(SKColorType colors, SKAlphaType alpha)
    {
        using var target = new SKBitmap(new SKImageInfo(Width, Height, colors, alpha));
        Image.ReadPixels(target.Info, target.GetPixels());
        return target.Bytes;
    }

    private void Changed()
    {
        image?.Dispose();
        image = null;
        Version++;
    }
}
