/*
 * Lays out TGA and EXR files byte by byte in memory, with BinaryWriter supplying the little-endian
 * numbers that both formats use. Tga puts a fixed header before pixels that must already be in
 * BGRA order. Exr writes its header, then a table of row positions, then the rows, and reorders
 * the RGBA samples itself. Written collects the bytes of nested values, because an EXR attribute
 * states its length before its content.
 */
using System.Text;

namespace Tarvo.Engine;

/// <summary>Writes the two uncompressed picture formats that Skia has no encoder for.</summary>
internal static class PlainCodings
{
    private const byte TgaTrueColor = 2;
    private const byte TgaBitsPerPixel = 32;
    /// <summary>
    /// 0x20 puts the first row at the top; the low bits, 8, give the number of alpha bits.
    /// </summary>
    private const byte TgaTopDownWithAlpha = 0x28;

    private const int ExrMagic = 20000630;
    private const int ExrVersion = 2;
    private const int ExrHalfSamples = 1;
    private const int Channels = 4;

    /// <summary>The format lists and stores the channels in alphabetical order, the reverse of ours.</summary>
    private const string ExrChannelNames = "ABGR";

    public static byte[] Tga(int width, int height, byte[] bgra) => Written(file =>
    {
        file.Write([0, 0, TgaTrueColor, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
        // TGA has 16 bits for each side, so a size above 65535 throws instead of wrapping round.
        file.Write(checked((ushort)width));
        file.Write(checked((ushort)height));
        file.Write([TgaBitsPerPixel, TgaTopDownWithAlpha]);
        file.Write(bgra);
    });

    public static byte[] Exr(int width, int height, ReadOnlySpan<Half> rgba)
    {
        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        WriteExrHeader(file, width, height);

        var rowBytes = width * Channels * sizeof(ushort);
        // The rows start after the table, which holds one 8-byte position for each row.
        var firstRow = stream.Position + height * sizeof(long);
        // Each row has two ints before its samples. At width 2 it has 2 * 4 * 2 = 16 sample bytes,
        // so rows start 24 bytes apart.
        for (long row = 0; row < height; row++)
            file.Write(firstRow + row * (rowBytes + 2 * sizeof(int)));

        for (var row = 0; row < height; row++)
        {
            file.Write(row);
            file.Write(rowBytes);
            // A row holds all its A samples, then all B, G and R, matching the order of
            // ExrChannelNames.
            for (var channel = Channels - 1; channel >= 0; channel--)
            {
                for (var x = 0; x < width; x++)
                    file.Write(rgba[(row * width + x) * Channels + channel]);
            }
        }

        return stream.ToArray();
    }

    private static void WriteExrHeader(BinaryWriter file, int width, int height)
    {
        // The box names its last column and row, not the size: 4 x 3 gives 0, 0, 3, 2.
        var window = Written(box => Array.ForEach([0, 0, width - 1, height - 1], box.Write));
        var one = Written(number => number.Write(1f));

        file.Write(ExrMagic);
        file.Write(ExrVersion);
        WriteAttribute(file, "channels", "chlist", Written(WriteExrChannels));
        WriteAttribute(file, "compression", "compression", [0]);
        WriteAttribute(file, "dataWindow", "box2i", window);
        WriteAttribute(file, "displayWindow", "box2i", window);
        WriteAttribute(file, "lineOrder", "lineOrder", [0]);
        WriteAttribute(file, "pixelAspectRatio", "float", one);
        WriteAttribute(file, "screenWindowCenter", "v2f", new byte[2 * sizeof(float)]);
        WriteAttribute(file, "screenWindowWidth", "float", one);
        // An empty attribute name ends the header; the row table must follow directly.
        file.Write((byte)0);
    }

    private static void WriteExrChannels(BinaryWriter list)
    {
        foreach (var name in ExrChannelNames)
        {
            list.Write([(byte)name, 0]);
            // The four ints are the sample type, a linearity flag with padding, and the sampling
            // steps across and down.
            Array.ForEach([ExrHalfSamples, 0, 1, 1], list.Write);
        }

        list.Write((byte)0);
    }

    private static void WriteAttribute(BinaryWriter file, string name, string type, byte[] value)
    {
        // Name and type each end in a zero byte, and the value's length in bytes follows them.
        file.Write(Encoding.ASCII.GetBytes($"{name}\0{type}\0"));
        file.Write(value.Length);
        file.Write(value);
    }

    private static byte[] Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        write(writer);
        return stream.ToArray();
    }
}
