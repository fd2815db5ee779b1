using System.Runtime.InteropServices;

namespace Quarvel.Desktop.Hosting;

/// <summary>
/// Keeps the C heap from holding on to what the driver and the native libraries free. By itself the C library
/// keeps freed memory for the next allocation, and lets ever larger blocks into its heap once one large block is
/// freed, so what a load needed only for a moment (the font atlases drawn on the workers, the shader compiler's
/// work, a level's first upload) would stay resident the whole game. Only the GNU C library can be asked;
/// elsewhere this does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    /// <summary>Blocks from this size up are mapped on their own and go back to the system when freed.</summary>
    private const int OwnMappingBytes = 128 * 1024;

    /// <summary>
    /// Free space at the heap's top kept for what follows rather than handed back: the frames allocate and free
    /// about this much over and over, and <see cref="ReturnFree"/> hands it back when a scene has settled.
    /// </summary>
    private const int KeptAtTopBytes = 32 * 1024 * 1024;

    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    private static readonly IntPtr Libc = Load();
    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<
        nuint,
        int>)Export("malloc_trim");
    private static readonly delegate* unmanaged<int, int, int> Option = (delegate* unmanaged<
        int,
        int,
        int>)Export("mallopt");

    /// <summary>Sets the heap to map large blocks apart; call before the window and the fonts allocate.</summary>
    public static void MapLargeBlocksApart()
    {
        if (Option == null)
            return;
        _ = Option(MmapThreshold, OwnMappingBytes);
        _ = Option(TrimThreshold, KeptAtTopBytes);
    }

    /// <summary>Hands every whole free page in the heap back to the system.</summary>
    public static void ReturnFree()
    {
        if (Trim != null)
            _ = Trim(0);
    }

    private static IntPtr Load() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc)
            ? libc
            : IntPtr.Zero;

    private static IntPtr Export(string name) =>
        Libc != IntPtr.Zero && NativeLibrary.TryGetExport(Libc, name, out var address)
            ? address
            : IntPtr.Zero;
}
