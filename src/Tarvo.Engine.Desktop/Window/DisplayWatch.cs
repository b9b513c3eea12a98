using System.Runtime.InteropServices;

namespace Tarvo.Engine.Desktop;

/// <summary>
/// Keeps an X server that drops the connection, or a window that another program destroys, from ending the process:
/// the X library's own answer to either is to exit at once, which would lose what the player has not saved. Instead
/// the window counts as lost, and the game closes as if the player had closed it.
/// </summary>
internal static unsafe class DisplayWatch
{
    private const string X11 = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ulong s_window;
    private static volatile bool s_isLost;

    /// <summary>Set once the window or its display has gone; from then on nothing may be drawn or asked of it.</summary>
    public static bool IsLost => s_isLost;

    /// <summary>Answers both kinds of fault for this window from now on. False where the X library is not found.</summary>
    public static bool Watch(nint display, ulong window)
    {
        if (!NativeLibrary.TryLoad(X11, out var library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setErrorHandler)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var setBrokenHandler)
            || !NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExitHandler))
        {
            return false;
        }

        s_window = window;
        s_isLost = false;
        ((delegate* unmanaged<delegate* unmanaged<nint, XErrorEvent*, int>, nint>)setErrorHandler)(&OnError);

        // The library's own answer to a broken connection exits before the exit handler is asked.
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setBrokenHandler)(&OnConnectionBroken);
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(
            display, &OnConnectionLost, 0);
        return true;
    }

    /// <summary>A request that failed. Only one about our own window, which no longer exists, loses the window.</summary>
    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == s_window && error->ErrorCode is BadWindow or BadDrawable)
            Lose($"the window was destroyed (X error {error->ErrorCode}, request {error->RequestCode})");
        else
            EngineLog.Warning($"The X server refused request {error->RequestCode}: error {error->ErrorCode}");

        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionBroken(nint display)
    {
        Lose("the connection to the X server broke");
        return 0;
    }

    /// <summary>Returning leaves the connection closed for good, and every later call on it does nothing.</summary>
    [UnmanagedCallersOnly]
    private static void OnConnectionLost(nint display, nint data) => Lose("the connection to the X server broke");

    private static void Lose(string why)
    {
        if (s_isLost)
            return;

        s_isLost = true;
        EngineLog.Warning($"The window is lost: {why}.");
    }

    /// <summary>The X library's report of a failed request, as laid out on a 64-bit machine.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
