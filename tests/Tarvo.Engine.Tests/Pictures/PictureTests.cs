/*
 * Checks Picture with tiny images of known pixels: what its encoders write, what Decode accepts,
 * and whether clones and the image for drawing keep in step with the pixels.
 */
using SkiaSharp;

namespace Tarvo.Engine.Tests;

public class PictureTests
{
    /// <summary>Opaque red above half-transparent blue.</summary>
    private static Picture Sample() => Picture.FromPixels(1, 2, [0, 0, 128, 128, 255, 0, 0, 255], bottomRowFirst: true);

    [Fact]
    public void A_png_keeps_rows_and_alpha()
    {
        // Row 0 is the top one when read, though the sample's bytes begin with the bottom row.
        var read = Picture.Decode(Sample().EncodePng());
        Assert.Equal([SKColors.Red, SKColors.Blue.WithAlpha(128)], [read?.GetPixel(0, 0), read?.GetPixel(0, 1)]);
    }

    [Fact]
    public void A_jpeg_is_read_back_nearly_as_it_was()
    {
        var read = Picture.Decode(Picture.Painted(16, 8, canvas => canvas.Clear(SKColors.Red)).EncodeJpeg());
        // JPEG loses detail, so the colour is checked within bounds.
        Assert.True(read is { Width: 16, Height: 8 } && read.GetPixel(3, 3) is { Red: > 240, Blue: < 15 });
    }

    [Fact]
    public void Broken_bytes_are_no_picture()
    {
        // Half a PNG still begins with a proper header, so Decode must also notice that the pixels
        // break off.
        var whole = Picture.Painted(64, 64, canvas => canvas.Clear(SKColors.Red)).EncodePng();
        Assert.All(
            [[], "no picture"u8.ToArray(), whole[..(whole.Length / 2)]], bytes => Assert.Null(Picture.Decode(bytes)));
    }

    [Fact]
    public void The_plain_codings_end_in_the_pixels_in_their_own_channel_order()
    {
        // Leaves out the first 12 bytes of the header. Width 1, height 2 and 32 bits a pixel
        // follow, then the top row first in the order blue, green, red, alpha.
        Assert.Equal([1, 0, 2, 0, 32, 0x28, 0, 0, 255, 255, 255, 0, 0, 128], Sample().EncodeTga()[12..]);

        var exr = Picture.FromPixels(1, 1, [255, 0, 0, 255]).EncodeExr();
        Assert.Equal([0x76, 0x2F, 0x31, 0x01], exr[..4]);
        // The file ends with an offset of 8 bytes and a row of 16, so the offset must point to
        // where that row begins.
        Assert.Equal(exr.Length - 16, BitConverter.ToInt64(exr.AsSpan(^24)));
        // Half floats in the order alpha, blue, green, red; the bytes 0, 0x3C are 1.
        Assert.Equal([0, 0x3C, 0, 0, 0, 0, 0, 0x3C], exr[^8..]);
    }

    [Fact]
    public void Painting_a_clone_leaves_the_original_alone()
    {
        var original = Sample();
        var clone = original.Clone();
        clone.Paint(canvas => canvas.Clear(SKColors.Green));
        Assert.Equal([SKColors.Red, SKColors.Green], [original.GetPixel(0, 0), clone.GetPixel(0, 0)]);
    }

    [Fact]
    public void Its_image_shows_the_latest_pixels()
    {
        var picture = Picture.Painted(64, 64, canvas => canvas.Clear(SKColors.Red));
        var before = picture.Image;
        Assert.Equal(SKColors.Red, Drawn(before));
        // Unchanged pixels give the same image object; after Paint or SetPixels the property must
        // show the new ones.
        Assert.Same(before, picture.Image);

        picture.Paint(canvas => canvas.Clear(SKColors.Green));
        Assert.Equal(SKColors.Green, Drawn(picture.Image));

        picture.SetPixels(Picture.Painted(64, 64, canvas => canvas.Clear(SKColors.Blue)).Pixels);
        Assert.Equal(SKColors.Blue, Drawn(picture.Image));
    }

    private static SKColor Drawn(SKImage image)
    {
        // A single pixel is enough, as the pictures here are of one colour.
        using var target = new SKBitmap(1, 1);
        using (var canvas = new SKCanvas(target))
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        return target.GetPixel(0, 0);
    }
}
