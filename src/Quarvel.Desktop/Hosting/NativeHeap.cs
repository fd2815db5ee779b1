using System.Runtime.InteropServices;

namespace Quarvel.Desktop.Hosting;

/// <summary>
/// Hands the C heap's free pages back to the system. The C library keeps what the driver and the native libraries
/// free for their next allocation, so what a load needed only for a moment (the font atlases drawn on the workers,
/// the shader compiler's work, a level's first upload) would stay resident the whole game. Only the GNU C library
/// can be asked; elsewhere this does nothing.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> Trim = Find();

    public static void ReturnFree()
    {
        if (Trim != null)
            _ = Trim(0);
    }

    private static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
