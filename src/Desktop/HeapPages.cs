using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Harnvale.Desktop;

/// <summary>
/// Has Linux back the managed heap with transparent huge pages. A big battle's units lie over tens of megabytes, and on
/// 4 KB pages the walks of each step over them miss the TLB at nearly every unit; a huge page covers 512 small ones. The
/// collector commits its memory a little at a time, so the kernel seldom gives a huge page at the first touch, even where
/// the system is set to <c>always</c>, and under <c>madvise</c> its khugepaged never looks at the heap. So once a second,
/// if the collector has run since the last look, this asks the kernel to collapse (<c>MADV_COLLAPSE</c>) the whole huge
/// pages of the heap's committed memory. The game and the bench start it, the tests' games do not; it does nothing on
/// other systems, nor where the system switches huge pages off. A range that the kernel could not collapse is asked again at
/// the next look; only a kernel that does not know the advice at all (before Linux 6.1) is asked no more.
/// </summary>
public sealed partial class HeapPages : IDisposable
{
    // madvise(2)'s advice, as <sys/mman.h> names it.
    private const int MADV_COLLAPSE = 25;

    // What madvise(2) answers where the kernel does not know the advice (before Linux 6.1, MADV_COLLAPSE), and also where it
    // knows it but could not collapse a range for a reason of the range's own.
    private const int EINVAL = 22;

    private const string Settings = "/sys/kernel/mm/transparent_hugepage/";

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly (long Start, long End) heap;
    private readonly long hugePage;
    private readonly SafeFileHandle maps;
    private readonly int advice;
    private readonly Timer? timer;

    // Kept between looks, so that the thread makes no garbage.
    private readonly List<(long Start, long Length)> inUse = [];
    private byte[] text;
    private int collections = -1;
    private int isLooking;
    private volatile bool hasFailed;
    private volatile bool cannotCollapse;

    private HeapPages((long Start, long End) heap, long hugePage, SafeFileHandle maps, byte[] text, int advice, bool isTimed)
    {
        (this.heap, this.hugePage, this.maps, this.text, this.advice) = (heap, hugePage, maps, text, advice);
        if (isTimed)
            timer = new Timer(_ => Look(), null, TimeSpan.Zero, Every);
    }

    /// <summary>Starts watching the heap, or returns null where there is nothing to do.</summary>
    public static HeapPages? Watch() => Watch(MADV_COLLAPSE, isTimed: true);

    /// <summary>
    /// Watches the heap with the given advice, looking once a second or only when asked, so that what a look did can be
    /// told apart from what the timer's did.
    /// </summary>
    internal static HeapPages? Watch(int advice, bool isTimed)
    {
        if (!OperatingSystem.IsLinux() || !IsAllowed(Setting("enabled")))
            return null;
        SafeFileHandle? maps = null;
        try
        {
            maps = File.OpenHandle("/proc/self/maps");
            var sample = new object();
            var inside = (long)(nuint)Unsafe.As<object, nint>(ref sample);
            // Small at first, so that its growing is met at once: it grows to the size of the map and stays so.
            var text = new byte[4 << 10];
            var read = Read(maps, ref text);
            if (HeapAround(text.AsSpan(0, read), inside) is { } heap)
                return new HeapPages(heap, HugePageSize(Setting("hpage_pmd_size")), maps, text, advice, isTimed);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The heap keeps small pages, as everywhere else.
        }
        maps?.Dispose();
        return null;
    }

    /// <summary>How many bytes the last look found on huge pages: those of the asks that the kernel met whole.</summary>
    internal long Huge { get; private set; }

    /// <summary>Whether the kernel does not know the advice, so that the heap stays on small pages and no more is asked.</summary>
    internal bool CannotCollapse => cannotCollapse;

    /// <summary>Stops as the game ends; a look under way finishes before the map that it reads is closed.</summary>
    public void Dispose()
    {
        using (var done = new ManualResetEvent(false))
        {
            if (timer?.Dispose(done) == true)
                done.WaitOne();
        }
        maps.Dispose();
    }

    /// <summary>The collapse that the game asks for.</summary>
    internal const int Collapse = MADV_COLLAPSE;

    /// <summary>
    /// Whether the system lets a program have huge pages: not where they are switched off ("always madvise [never]"), nor
    /// on a kernel without them. <c>MADV_COLLAPSE</c> does not heed that setting, so the game reads it first.
    /// </summary>
    internal static bool IsAllowed(string? setting) => setting != null && setting.Contains('[') && !setting.Contains("[never]");

    /// <summary>The size of a huge page as the kernel writes it, or two megabytes where it cannot be read.</summary>
    internal static long HugePageSize(string? setting) =>
        long.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && long.IsPow2(size) ? size : 2 << 20;

    /// <summary>
    /// Where the collector reserved the heap, found from an address inside it. The reservation is made at once, and
    /// committing and returning parts of it split it into adjacent anonymous mappings; its largest is the part not yet
    /// taken, at the top, since the collector takes memory from the bottom up. So the heap runs from the start of that run
    /// of mappings (which may take in a reservation of the runtime's just below it) to the end of its largest mapping:
    /// what lies right above that, such as the C allocator's arenas, is not the heap. None where the address lies in no
    /// such run.
    /// </summary>
    internal static (long Start, long End)? HeapAround(ReadOnlySpan<byte> maps, long inside)
    {
        // The run so far: where it starts and ends, and where its largest mapping ends.
        (long Start, long End, long Top, long Largest)? run = null;
        foreach (var line in maps.Split((byte)'\n'))
        {
            if (!TryRead(maps[line], out var start, out var end, out _, out var isAnonymous))
                continue;
            if (run is { } ended && (ended.End != start || !isAnonymous))
            {
                if (ended.Start <= inside && inside < ended.Top)
                    return (ended.Start, ended.Top);
                run = null;
            }
            if (!isAnonymous)
                continue;
            var (first, top, largest) = run is { } so ? (so.Start, so.Top, so.Largest) : (start, end, 0L);
            run = end - start > largest ? (first, end, end, end - start) : (first, end, top, largest);
        }
        return run is { } last && last.Start <= inside && inside < last.Top ? (last.Start, last.Top) : null;
    }

    /// <summary>Fills the list with the runs of whole huge pages that lie in the heap's committed memory, one for each mapping.</summary>
    internal static void InUse(ReadOnlySpan<byte> maps, (long Start, long End) heap, long hugePage, List<(long Start, long Length)> pages)
    {
        pages.Clear();
        foreach (var line in maps.Split((byte)'\n'))
        {
            if (!TryRead(maps[line], out var start, out var end, out var isWritable, out var isAnonymous) || !isWritable || !isAnonymous)
                continue;
            var from = (Math.Max(start, heap.Start) + hugePage - 1) / hugePage * hugePage;
            var to = Math.Min(end, heap.End) / hugePage * hugePage;
            if (from < to)
                pages.Add((from, to - from));
        }
    }

    // Once a second, and only after the collector has run since the last look; in a battle that is about every look.
    internal void Look()
    {
        // A machine that holds the thread up past the next second must not have two looks share the lists.
        if (hasFailed || cannotCollapse || Interlocked.Exchange(ref isLooking, 1) == 1)
            return;
        try
        {
            var count = GC.CollectionCount(0);
            if (count == collections)
                return;
            collections = count;
            var read = Read(maps, ref text);
            InUse(text.AsSpan(0, read), heap, hugePage, inUse);
            // The kernel passes over pages that are huge already at little cost (well under a millisecond for the heap of a
            // big battle), so all are asked each time: whatever it could not collapse before, memory not yet touched or
            // handed back and taken again, is asked again. Collapsing new pages holds back changes to the process's map
            // meanwhile, the collector's among them, for up to some milliseconds.
            var huge = 0L;
            foreach (var (start, length) in inUse)
            {
                if (Madvise((nint)start, (nuint)length, advice) == 0)
                    huge += length;
                else if (Marshal.GetLastPInvokeError() == EINVAL && !KnowsAdvice(start))
                {
                    // A kernel that does not know the advice will not learn it while the game runs: asking again each
                    // second would only cost the calls.
                    cannotCollapse = true;
                    MainThread.Post(() => Log.Info("This kernel cannot collapse memory into huge pages, so the heap keeps small pages."));
                    break;
                }
                // Otherwise the kernel refused this range alone, for a reason of the range's own: the heap of a battle
                // that grows to a thousand units meets such a refusal within seconds, while the collector commits memory
                // right beside the range. The rest is still asked, and this range again at the next look; taking that
                // refusal for good left all that the heap grew by afterwards on small pages.
            }
            Huge = huge;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The map could not be read this time; the pages stay as they are.
        }
        catch (Exception problem)
        {
            // Huge pages only make the game faster: a fault here must not end it, and is not met again every second.
            hasFailed = true;
            MainThread.Post(() => Log.Error($"The heap's pages are no longer looked after: {problem}"));
        }
        finally
        {
            Volatile.Write(ref isLooking, 0);
        }
    }

    /// <summary>
    /// Whether the kernel knows the advice. An empty range is checked for the advice and nothing else: a kernel that knows it
    /// has nothing to do and answers 0, one that does not answers EINVAL, as it did for the range.
    /// </summary>
    private bool KnowsAdvice(long start) => Madvise((nint)start, 0, advice) == 0;

    private static string? Setting(string name)
    {
        try
        {
            return File.ReadAllText(Settings + name).Trim();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads the whole map into the buffer, which grows as needed; it is written afresh from its start.</summary>
    private static int Read(SafeFileHandle maps, ref byte[] text)
    {
        var read = 0;
        while (true)
        {
            if (read == text.Length)
                Array.Resize(ref text, 2 * text.Length);
            var more = RandomAccess.Read(maps, text.AsSpan(read), read);
            if (more == 0)
                return read;
            read += more;
        }
    }

    /// <summary>One line of the map: address range, rights, offset, device, inode, and the name of what is mapped, if any.</summary>
    private static bool TryRead(ReadOnlySpan<byte> line, out long start, out long end, out bool isWritable, out bool isAnonymous)
    {
        (start, end, isWritable, isAnonymous) = (0, 0, false, false);
        var (field, range, rights) = (0, default(Range), default(Range));
        foreach (var part in line.Split((byte)' '))
        {
            if (line[part].IsEmpty)
                continue;
            (range, rights) = field switch { 0 => (part, rights), 1 => (range, part), _ => (range, rights) };
            field++;
        }
        var addresses = line[range];
        var dash = addresses.IndexOf((byte)'-');
        if (field < 5 || dash < 0 ||
            !long.TryParse(addresses[..dash], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out start) ||
            !long.TryParse(addresses[(dash + 1)..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out end))
            return false;
        (isWritable, isAnonymous) = (line[rights].StartsWith("rw"u8), field == 5);
        return true;
    }

    [LibraryImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static partial int Madvise(nint start, nuint length, int advice);
}
