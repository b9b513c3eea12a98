/*
 * Turns the bytes of a window dump into a Picture by locating the pixels from header numbers, then
 * reordering each pixel's channels to RGBA.
 */
using System.Buffers.Binary;
using Tarvo.Engine;

namespace Tarvo.WindowKit;

/// <summary>Reads what xwd writes for a true-colour window.</summary>
internal static class WindowDump
{
    private const int ColorEntryBytes = 12;

    /// <summary>Places in the header, which is a row of big-endian numbers.</summary>
    private enum Field
    {
        /// <summary>
        /// Values are indexes of 32-bit numbers, not byte offsets: Width, 4, is read at byte 16.
        /// </summary>
        HeaderBytes = 0,
        Width = 4,
        Height = 5,
        RowBytes = 12,
        Colors = 19,
    }

    public static Picture Read(byte[] dump)
    {
        int Header(Field field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan((int)field * sizeof(int)));

        var (width, height, rowBytes) = (Header(Field.Width), Header(Field.Height), Header(Field.RowBytes));
        // The colour table lies between header and pixels, so its entries must be skipped too.
        var pixels = Header(Field.HeaderBytes) + Header(Field.Colors) * ColorEntryBytes;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Rows advance by their stored length, which may include padding. With width 1280 and
            // 5120 bytes a row, i = 1281 is row 1, column 1: 5120 + 4 bytes past the start. Blue
            // comes first there, and alpha is set opaque.
            var from = pixels + i / width * rowBytes + i % width * (rowBytes / width);
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) =
                (dump[from + 2], dump[from + 1], dump[from], byte.MaxValue);
        }

        return Picture.FromPixels(width, height, rgba);
    }
}
