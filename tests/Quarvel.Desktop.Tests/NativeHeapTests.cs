using System.Runtime.InteropServices;
using Quarvel.Desktop.Hosting;

namespace Quarvel.Desktop.Tests;

public sealed class NativeHeapTests
{
    private const int Megabyte = 1024 * 1024;

    [LinuxFact]
    public unsafe void A_large_native_block_goes_back_to_the_system_when_freed()
    {
        NativeHeap.MapLargeBlocksApart();
        // Freeing a larger block first would, left alone, let blocks up to its size into the heap, to be kept.
        NativeMemory.Free(Touched(16 * Megabyte));
        var before = ResidentBytes();

        NativeMemory.Free(Touched(8 * Megabyte));

        Assert.InRange(ResidentBytes() - before, long.MinValue, 4 * Megabyte);
    }

    private static unsafe void* Touched(int bytes)
    {
        var block = NativeMemory.Alloc((nuint)bytes);
        new Span<byte>(block, bytes).Fill(1);
        return block;
    }

    private static long ResidentBytes() =>
        long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1]) * Environment.SystemPageSize;
}
