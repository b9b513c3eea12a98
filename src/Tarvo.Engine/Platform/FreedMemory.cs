using System.Runtime.InteropServices;

namespace Tarvo.Engine;

/// <summary>Hands memory that the program has let go of back to the system.</summary>
public static class FreedMemory
{
    /// <summary>The C library's call that gives back the free pages of each of its arenas; null where there is none.</summary>
    private static readonly Trim? TrimNative = FindTrim();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Trim(nuint keep);

    /// <summary>Whether the C library's allocator can be asked to give back its free pages.</summary>
    public static bool CanTrimNative => TrimNative is not null;

    /// <summary>
    /// Collects and compacts the whole managed heap and gives back what it no longer needs, then has the C library's
    /// allocator give back every whole page that lies free in any of its arenas. The allocator keeps what it frees
    /// (the software renderer takes and frees tens of megabytes a frame), and each thread draws on an arena of its
    /// own; threads that end with a world leave theirs full of freed pages, and the next world's threads touch
    /// others. Meant for moments when much has just been let go, such as leaving a world.
    /// </summary>
    public static void HandBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative?.Invoke(0);
    }

    private static Trim? FindTrim() =>
        OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
            ? Marshal.GetDelegateForFunctionPointer<Trim>(address)
            : null;
}
