using System.Runtime.InteropServices;

namespace Sortie.Desktop.Platform;

/// <summary>
/// Hands large freed C-heap blocks back to the system at once. By default the C library raises its
/// threshold for mapping a block of its own each time such a block is freed, so after the first
/// large texture is released, the next ones land in the shared heap and stay resident after they go
/// (about 8 MB at 1920×1080). A fixed threshold keeps every block above it separately mapped.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int LargeBlockBytes = 128 * 1024;
    // Fixing the threshold fixes the trim threshold too, at 128 KB: the heap's top would then be
    // handed back and taken again hundreds of times a second.
    private const int KeptFreeTopBytes = 4 << 20;

    /// <summary>Call first thing; does nothing where the C library is not glibc.</summary>
    public static void MapLargeBlocksSeparately()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, LargeBlockBytes);
            mallopt(TrimThreshold, KeptFreeTopBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
