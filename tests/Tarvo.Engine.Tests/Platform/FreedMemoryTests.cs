using System.Runtime.InteropServices;

namespace Tarvo.Engine.Tests;

public sealed class FreedMemoryTests
{
    private const int Block = 64 << 10;
    private const int Blocks = 1024;
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// A thread fills 64 MB of the C library's heap and frees all of it but the last block, which keeps the freed
    /// pages from lying at the heap's end, where the allocator would give them back of its own accord.
    /// </summary>
    [Fact]
    public void Native_memory_freed_by_a_thread_that_has_ended_goes_back_to_the_system()
    {
        Assert.True(FreedMemory.CanTrimNative);
        var kept = IntPtr.Zero;
        var thread = new Thread(() =>
        {
            var (blocks, ones) = (new IntPtr[Blocks], Enumerable.Repeat((byte)1, Block).ToArray());
            for (var i = 0; i < Blocks; i++)
                Marshal.Copy(ones, 0, blocks[i] = Marshal.AllocHGlobal(Block), Block);

            for (var i = 0; i < Blocks - 1; i++)
                Marshal.FreeHGlobal(blocks[i]);
            kept = blocks[^1];
        });
        thread.Start();
        thread.Join();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        try
        {
            var before = Resident();
            FreedMemory.HandBack();
            Assert.True(before - Resident() > 48 * Megabyte, $"{before / Megabyte} MB before, {Resident() / Megabyte} MB after");
        }
        finally
        {
            Marshal.FreeHGlobal(kept);
        }
    }

    private static long Resident() =>
        1024 * long.Parse(File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:"))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
}
