using System.Runtime.InteropServices;
using Harnvale.Desktop;
using Xunit.Abstractions;

namespace Harnvale.Tests;

// They read the whole process's memory on huge pages, which other tests running beside them would move.
[Collection(nameof(HeapPagesTests))]
public sealed class HeapPagesTests(ITestOutputHelper output)
{
    private const long Page = 2L << 20;

    // madvise(2)'s advice that a range is never to be on huge pages.
    private const int MADV_NOHUGEPAGE = 15;

    // The process's memory on huge pages grows during the looks by more than this many kB: more than the kernel's own thread
    // collapses in one of its passes (4096 small pages, 16 MB, every 10 s by default). Memory that only may be put on huge
    // pages gets them from that thread or at a later touch.
    private const long Enough = 32 << 10;

    // A process's map around its heap, as Linux wrote it, shortened: another program's arena, a reservation of the
    // runtime's joined to the heap's first part, the heap's committed parts and the rest of its reservation, two arenas
    // of the C allocator right above it, the first grown to two huge pages, and a library.
    private static readonly byte[] Maps = System.Text.Encoding.ASCII.GetBytes(string.Join('\n',
    [
        "7f5160000000-7f5160021000 rw-p 00000000 00:00 0 ",
        "7f5170021000-7f5174000000 ---p 00000000 00:00 0 ",
        "7f519c351000-7f519c365000 rw-p 00000000 00:00 0 ",
        "7f519c365000-7f51b7c00000 ---p 00000000 00:00 0 ",
        "7f51b7c00000-7f51b7c11000 rw-p 00000000 00:00 0 ",
        "7f51b7c11000-7f51b9c00000 ---p 00000000 00:00 0 ",
        "7f51b9c00000-7f51ba000000 rw-p 00000000 00:00 0 ",
        "7f51ba000000-7f51baa8a000 rw-p 00000000 00:00 0 ",
        "7f51baa8a000-7f51bc800000 ---p 00000000 00:00 0 ",
        "7f51bc800000-7f51bd801000 rw-p 00000000 00:00 0 ",
        "7f51bd801000-7f5d7c000000 ---p 00000000 00:00 0 ",
        "7f5d7c000000-7f5d7c400000 rw-p 00000000 00:00 0 ",
        "7f5d7c400000-7f5d80000000 ---p 00000000 00:00 0 ",
        "7f5d80000000-7f5d80021000 rw-p 00000000 00:00 0 ",
        "7f5d80021000-7f5d84000000 ---p 00000000 00:00 0 ",
        "7f5d84000000-7f5d84400000 rw-p 00000000 08:01 4456                       /usr/lib/libc.so.6",
        "7f5d84400000-7f5d84434000 r--p 00000000 08:01 4456                       /usr/lib/libc.so.6",
        "",
    ]));

    private static readonly (long, long) Heap = (0x7f519c351000, 0x7f5d7c000000);

    public static TheoryData<string, long, (long, long)?> Heaps => new()
    {
        { "an object of the heap", 0x7f51bcb28210, Heap },
        { "an object in the heap's first part", 0x7f519c351010, Heap },
        { "an address in a library", 0x7f5d84400100, null },
        { "an address in an arena right above the heap", 0x7f5d7c000100, null },
        { "an address in an arena apart from the heap", 0x7f5160000100, (0x7f5160000000, 0x7f5160021000) },
        { "an address mapped to nothing", 0x7f5180000000, null },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void TheHeapRunsFromItsReservationsFirstMappingToTheEndOfItsLargest(string what, long inside, (long, long)? heap) =>
        Assert.True(heap == HeapPages.HeapAround(Maps, inside), $"{what}: {HeapPages.HeapAround(Maps, inside)}");

    [Fact]
    public void OnlyWholeHugePagesOfTheHeapInUseAreAskedFor()
    {
        var pages = new List<(long Start, long Length)> { (1, 1) };
        HeapPages.InUse(Maps, Heap, Page, pages);
        // The tail of a mapping that ends within a huge page is left, and so are the arenas and the library.
        Assert.Equal([(0x7f51b9c00000, 2 * Page), (0x7f51ba000000, 5 * Page), (0x7f51bc800000, 8 * Page)], pages);
    }

    [Theory]
    [InlineData("always [madvise] never", true)]
    [InlineData("[always] madvise never", true)]
    [InlineData("always madvise [never]", false)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void HugePagesAreAskedForOnlyWhereTheSystemAllowsThem(string? setting, bool isAllowed) =>
        Assert.Equal(isAllowed, HeapPages.IsAllowed(setting));

    [Theory]
    [InlineData("2097152", 2L << 20)]
    [InlineData("536870912", 512L << 20)]
    [InlineData(null, 2L << 20)]
    [InlineData("3000000", 2L << 20)]
    [InlineData("-2097152", 2L << 20)]
    public void AHugePageIsAsLargeAsTheKernelSays(string? setting, long size) => Assert.Equal(size, HeapPages.HugePageSize(setting));

    [Fact]
    public void ThisProcessFindsItsOwnHeap()
    {
        // Only Linux is asked for huge pages.
        if (!OperatingSystem.IsLinux())
            return;
        var sample = new object();
        var inside = (long)System.Runtime.CompilerServices.Unsafe.As<object, nint>(ref sample);
        var (start, end) = Assert.NotNull(HeapPages.HeapAround(File.ReadAllBytes("/proc/self/maps"), inside));
        Assert.InRange(inside, start, end - 1);
        Assert.True(end - start >= 1L << 30, $"A heap of {end - start} bytes is not the collector's reservation.");
    }

    [Fact]
    public void TheHeapInUseIsCollapsedOnceTheCollectorHasRun()
    {
        using var pages = HeapPages.Watch(HeapPages.Collapse, isTimed: false);
        if (pages == null)
            return;
        // Memory written all through, enough for whole huge pages however the collector lays it out.
        var kept = new byte[48 << 20];
        Array.Fill(kept, (byte)1);
        var grown = GrowthOverLooks(pages);
        if (pages.CannotCollapse)
        {
            output.WriteLine("This kernel cannot collapse memory into huge pages, so there is nothing to check.");
            return;
        }
        Assert.True(grown >= Enough, $"The kernel collapsed too little of the heap: {grown} kB more on huge pages after the looks.");
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ARangeThatTheKernelRefusesIsAskedAgainAndTheRestStillCollapses()
    {
        using var pages = HeapPages.Watch(HeapPages.Collapse, isTimed: false);
        if (pages == null)
            return;
        // A huge page of the heap that may not be huge: a kernel that knows the advice refuses it, with EINVAL, for that
        // range alone, as it refuses a range of a growing heap now and then.
        var refused = GC.AllocateArray<byte>(8 << 20, pinned: true);
        Array.Fill(refused, (byte)1);
        var start = ((long)Marshal.UnsafeAddrOfPinnedArrayElement(refused, 0) + Page - 1) / Page * Page;
        // An empty range is checked for the advice alone.
        if (Madvise((nint)start, 0, HeapPages.Collapse) != 0)
        {
            output.WriteLine("This kernel cannot collapse memory into huge pages, so there is nothing to check.");
            return;
        }
        Assert.Equal(0, Madvise((nint)start, (nuint)Page, MADV_NOHUGEPAGE));
        Assert.NotEqual(0, Madvise((nint)start, (nuint)Page, HeapPages.Collapse));
        // Memory that the heap holds besides, written all through, is still collapsed, the refused range asked each time.
        var kept = new byte[48 << 20];
        Array.Fill(kept, (byte)1);
        var grown = GrowthOverLooks(pages);
        Assert.False(pages.CannotCollapse, "One range that the kernel refused stopped the looks for good.");
        Assert.True(grown >= Enough, $"The kernel collapsed too little of the heap beside a refused range: {grown} kB more on huge pages.");
        GC.KeepAlive(refused);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void AKernelThatRefusesTheAdviceIsAskedNoMore()
    {
        // An advice that no kernel knows is refused as MADV_COLLAPSE is before Linux 6.1.
        using var pages = HeapPages.Watch(advice: 0x7fff, isTimed: false);
        if (pages == null)
            return;
        GC.Collect(0);
        pages.Look();
        Assert.True(pages.CannotCollapse);
        GC.Collect(0);
        pages.Look();
        Assert.Equal(0, pages.Huge);
    }

    /// <summary>
    /// What the kernel did, not what madvise answered: how many kB more of the process's memory are on huge pages after up
    /// to three looks, each after a collection, until that is <see cref="Enough"/> or the watcher has given up.
    /// </summary>
    private static long GrowthOverLooks(HeapPages pages)
    {
        var grown = 0L;
        for (var tries = 0; tries < 3 && grown < Enough && !pages.CannotCollapse; tries++)
        {
            GC.Collect();
            var before = AnonHugePages();
            pages.Look();
            grown += AnonHugePages() - before;
        }
        return grown;
    }

    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Madvise(nint start, nuint length, int advice);

    /// <summary>The process's anonymous memory on huge pages, in kB.</summary>
    private static long AnonHugePages()
    {
        var line = File.ReadLines("/proc/self/smaps_rollup").First(line => line.StartsWith("AnonHugePages:", StringComparison.Ordinal));
        return long.Parse(line["AnonHugePages:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }
}

[CollectionDefinition(nameof(HeapPagesTests), DisableParallelization = true)]
public sealed class HeapPagesTestsRunAlone;
