using System.Runtime.Loader;
using Harnvale.Desktop;

namespace Harnvale.Tests;

public sealed class HeapPagesTests
{
    private const long Reserved = 50_540_683_264;

    // A process's map around its heap, as Linux wrote it, shortened: a reservation of the runtime's joined to the heap's
    // first part below, the heap's committed parts and the rest of its reservation, then another program's arena.
    private static readonly byte[] Maps = System.Text.Encoding.ASCII.GetBytes(string.Join('\n',
    [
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
        "7f5d7c000000-7f5d7c021000 rw-p 00000000 00:00 0 ",
        "7f5d7c021000-7f5d80000000 ---p 00000000 00:00 0 ",
        "7f5d80400000-7f5d80434000 r--p 00000000 08:01 4456                       /usr/lib/libc.so.6",
        "",
    ]));

    private const long HeapEnd = 0x7f5d7c000000;

    public static TheoryData<string, long, long, bool> Ranges => new()
    {
        { "an object of the heap", 0x7f51bcb28210, Reserved, true },
        { "an object in the heap's first part", 0x7f51b9c00010, Reserved, true },
        { "an address in a file", 0x7f5d80400100, Reserved, false },
        { "an address below the neighbours", 0x7f5160000000, Reserved, false },
        { "more reserved than the neighbours hold", 0x7f51bcb28210, 2 * Reserved, false },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void TheHeapIsFoundOnlyWhereItsWholeReservationLies(string what, long inside, long reserved, bool isFound)
    {
        var range = HeapPages.Range(Maps, inside, reserved);
        Assert.True(isFound == (range != null), $"{what}: {range}");
        if (range is var (start, length))
            Assert.Equal((HeapEnd - Reserved, Reserved), (start, length));
    }

    [Fact]
    public void OnlyWholeLargePagesOfTheHeapInUseAreGathered()
    {
        var pages = new List<(long Start, long Length)> { (1, 1) };
        HeapPages.LargePagesInUse(Maps, (HeapEnd - Reserved, Reserved), pages);
        // The tail of a mapping that ends within a large page is left, and so is the arena above the heap.
        Assert.Equal(
            [(0x7f51b9c00000, 4L << 20), (0x7f51ba000000, 10L << 20), (0x7f51bc800000, 16L << 20)],
            pages);
    }

    [Fact]
    public void ALargePageIsGatheredOnceForAsLongAsItStaysInUse()
    {
        const long At = 0x7f51b9c00000, Page = 2L << 20;
        var (gathered, inUse, fresh) = (new HashSet<long>(), new HashSet<long>(), new List<(long Start, long Length)>());
        List<(long Start, long Length)> NotYetGathered(params (long Start, long Length)[] pages)
        {
            HeapPages.NotYetGathered([.. pages], gathered, inUse, fresh);
            return [.. fresh];
        }

        Assert.Equal([(At, 3 * Page)], NotYetGathered((At, 3 * Page)));
        Assert.Empty(NotYetGathered((At, 3 * Page)));
        // The mapping grows, and memory above it is taken.
        Assert.Equal([(At + 3 * Page, Page), (At + 6 * Page, Page)], NotYetGathered((At, 4 * Page), (At + 6 * Page, Page)));
        // A page handed back and taken again is gathered again, and only it.
        Assert.Empty(NotYetGathered((At, Page), (At + 2 * Page, 2 * Page), (At + 6 * Page, Page)));
        Assert.Equal([(At + Page, Page)], NotYetGathered((At, 4 * Page), (At + 6 * Page, Page)));
    }

    [Theory]
    [InlineData("always [madvise] never", true)]
    [InlineData("[always] madvise never", true)]
    [InlineData("always madvise [never]", false)]
    [InlineData(null, false)]
    [InlineData("", false)]
    public void LargePagesAreAskedForOnlyWhereTheSystemAllowsThem(string? setting, bool isAllowed) =>
        Assert.Equal(isAllowed, HeapPages.IsAllowed(setting));

    [Theory]
    [InlineData("2097152", 2L << 20)]
    [InlineData("536870912", 512L << 20)]
    [InlineData(null, 2L << 20)]
    [InlineData("3000000", 2L << 20)]
    [InlineData("-2097152", 2L << 20)]
    public void ALargePageIsAsLargeAsTheKernelSays(string? setting, long size) => Assert.Equal(size, HeapPages.LargePageSize(setting));

    [Fact]
    public void ThisProcessFindsItsOwnHeap()
    {
        // Only Linux is asked for large pages.
        if (!OperatingSystem.IsLinux())
            return;
        var sample = new object();
        var inside = (long)System.Runtime.CompilerServices.Unsafe.As<object, nint>(ref sample);
        var (start, length) = Assert.NotNull(HeapPages.Find());
        Assert.InRange(inside, start, start + length - 1);
    }

    [Fact]
    public void AGameThatHasEndedLeavesNoCopyOfItsCodeBehind()
    {
        // Each test's game is a copy of the code, let go when it ends; the gatherer's timer once held on to every one.
        var copy = new List<WeakReference>();
        using (var data = new ScratchFolder())
            Session.RunFresh(Session.Options(data.Path), () => copy.Add(new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(HeapPages).Assembly))));
        for (var i = 0; i < 20 && copy[0].IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(copy[0].IsAlive);
    }
}
