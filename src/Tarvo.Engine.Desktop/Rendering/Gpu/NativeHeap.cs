using System.Runtime.InteropServices;

namespace Tarvo.Engine.Desktop;

/// <summary>Settings of the C library's allocator, which the graphics driver shares with the process.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// A software renderer takes and frees tens of megabytes in every frame. Handed back to the system each time,
    /// those pages cost more than the drawing: 65 ms a frame in the widest view.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 256 * Megabyte);
        setOption(TopPad, 16 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
