using System.Runtime.InteropServices;
using Vosk.Desktop;

namespace Vosk.Tests;

public sealed class NativeHeapTests
{
    private const int PageSize = 4096;

    /// <summary>Small enough that the heap hands it out from its own pages rather than a mapping of its own.</summary>
    private const int BlockSize = 64 << 10;

    private const int Blocks = 128;

    [Fact]
    public void Giving_back_frees_the_pages_of_blocks_freed_between_blocks_still_held()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Each freed block lies before one that is held, so the heap can neither join it to its top nor let it go. A
        // busy heap hands out small blocks that were freed elsewhere first; those are held too, until one comes
        // right after the block, or the freed blocks would join at the top, which the heap hands back by itself.
        var freed = new nint[Blocks];
        var held = new List<nint>();
        var ones = Enumerable.Repeat((byte)1, BlockSize).ToArray();
        for (var i = 0; i < Blocks; i++)
        {
            freed[i] = Marshal.AllocHGlobal(BlockSize);
            Marshal.Copy(ones, 0, freed[i], BlockSize);
            var next = Marshal.AllocHGlobal(64);
            for (var tries = 0; !Follows(next, freed[i]) && tries < 100_000; tries++)
            {
                held.Add(next);
                next = Marshal.AllocHGlobal(64);
            }

            held.Add(next);
        }

        foreach (var block in freed)
        {
            Marshal.FreeHGlobal(block);
        }

        var pages = freed.Sum(block => InnerPages(block).Count);
        var before = freed.Sum(ResidentPages);
        NativeHeap.GiveBack();
        var after = freed.Sum(ResidentPages);
        foreach (var block in held)
        {
            Marshal.FreeHGlobal(block);
        }

        Assert.True(before > pages / 2, $"{before} of {pages} pages were in memory before");
        Assert.True(after < pages / 8, $"{after} of {pages} pages were still in memory after");
    }

    private static bool Follows(nint block, nint before) => block > before && block - before <= BlockSize + 64;

    /// <summary>The whole pages that lie inside a block, past the heap's own words at its start.</summary>
    private static (nint Start, int Count) InnerPages(nint block)
    {
        var start = (block + 64 + PageSize - 1) & ~(nint)(PageSize - 1);
        var end = (block + BlockSize - 64) & ~(nint)(PageSize - 1);
        return (start, (int)((end - start) / PageSize));
    }

    private static int ResidentPages(nint block)
    {
        var (start, count) = InnerPages(block);
        var map = new byte[count];
        Assert.Equal(0, MinCore(start, (nuint)(count * PageSize), map));
        return map.Count(page => (page & 1) != 0);
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int MinCore(nint start, nuint length, [Out] byte[] map);
}
