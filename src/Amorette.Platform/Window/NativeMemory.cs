using System.Runtime.InteropServices;

namespace Amorette.Platform.Window;

/// <summary>
/// Settings of the C allocator for the window's pictures. By default glibc serves a large block from its heap once a
/// block of that size was freed, and a freed heap block stays in the process: the pictures decoded on worker threads
/// then leave their arenas holding tens of megabytes for the rest of the run.
/// </summary>
internal static partial class NativeMemory
{
    /// <summary>Blocks from this size on are mapped on their own and given back to the system when freed.</summary>
    public const int MappedFrom = 256 * 1024;

    const int MmapThreshold = -3;

    /// <summary>Makes the C library map every large block on its own (glibc); elsewhere does nothing.</summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // A refusal leaves the allocator as it was, which is only a matter of memory.
            _ = Mallopt(MmapThreshold, MappedFrom);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without mallopt (not glibc) keeps its own policy.
        }
    }

    /// <summary>
    /// Gives the system back the free pages of every heap of the C library (glibc); elsewhere does nothing. A heap of a
    /// worker thread keeps what its thread freed (a font's glyph bitmaps, a decoder's buffers) until its own next use.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator keeps its own policy.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
