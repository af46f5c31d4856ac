using System.Runtime.InteropServices;

namespace Orvo.Desktop;

/// <summary>Gives freed memory back to the system. Neither .NET nor the C library does so of its own accord.</summary>
internal static class Heap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>
    /// The threads that decode pictures would each be given a heap of their own, and every one keeps what it once held.
    /// </summary>
    private const int Arenas = 2;

    /// <summary>
    /// Keeps each picture in a mapping of its own, so that freeing one leaves no hole, and the threads to few heaps.
    /// Call it before any is decoded.
    /// </summary>
    public static unsafe void KeepLargeBlocksApart()
    {
        if (Find("mallopt") is var mallopt and not 0)
        {
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThreshold, 128 << 10);
            ((delegate* unmanaged<int, int, int>)mallopt)(ArenaMax, Arenas);
        }
    }

    public static unsafe void ReturnFreeMemory()
    {
        // The first frame must not wait for it, and before it there is nothing to give back.
        if (Time.Frame == 0)
        {
            return;
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreeNativeMemory();
    }

    /// <summary>
    /// Gives back the C library's free pages, which pile up between the pictures that rooms decode and let go. It takes
    /// a lock that other threads wait on only briefly, so it can run beside the frame.
    /// </summary>
    public static unsafe void ReturnFreeNativeMemory()
    {
        if (Find("malloc_trim") is var trim and not 0)
        {
            ((delegate* unmanaged<nuint, int>)trim)(0);
        }
    }

    /// <summary>The C library, opened once; zero on a system with another.</summary>
    private static readonly nint Libc = NativeLibrary.TryLoad("libc.so.6", out var library) ? library : 0;

    /// <summary>Zero on a system with another C library.</summary>
    private static nint Find(string function) =>
        Libc != 0 && NativeLibrary.TryGetExport(Libc, function, out var address) ? address : 0;
}
