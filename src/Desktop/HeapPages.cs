using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Harnvale.Desktop;

/// <summary>
/// Has Linux back the managed heap with transparent huge pages. A big battle's units lie over tens of megabytes, and on
/// 4 KB pages the walks of each step over them miss the TLB at nearly every unit; a huge page covers 512 small ones. The
/// collector commits its memory a little at a time, so the kernel seldom gives a huge page at the first touch, even where
/// the system is set to <c>always</c>, and its khugepaged collapses them later at its own slow pace. So after each
/// collection this has the kernel collapse (<c>MADV_COLLAPSE</c>) the heap's whole huge pages that are in use, each once.
/// In a 500-unit battle that takes a sixth off the main thread's work for a frame. The game and the bench start it, the
/// tests' games do not; it does nothing on other systems, nor where the system switches huge pages off.
/// </summary>
public sealed partial class HeapPages : IDisposable
{
    // madvise(2)'s advice, as <sys/mman.h> names it.
    private const int MADV_COLLAPSE = 25;

    private const string Settings = "/sys/kernel/mm/transparent_hugepage/";

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly (long Start, long End) heap;
    private readonly long hugePage;
    private readonly SafeFileHandle maps;
    private readonly Timer timer;

    // Kept between looks, so that the thread makes no garbage.
    private readonly List<long> inUse = [];
    private readonly List<(long Start, long Length)> fresh = [];
    private readonly HashSet<long> collapsed = [], seen = [];
    private byte[] text = new byte[64 << 10];
    private int collections = -1, fullCollections;
    private int isLooking;
    private bool hasFailed;

    private HeapPages((long Start, long End) heap, long hugePage, SafeFileHandle maps)
    {
        (this.heap, this.hugePage, this.maps) = (heap, hugePage, maps);
        timer = new Timer(_ => Look(), null, TimeSpan.Zero, Every);
    }

    /// <summary>Starts watching the heap, or returns null where there is nothing to do.</summary>
    public static HeapPages? Watch()
    {
        if (!OperatingSystem.IsLinux() || !IsAllowed(Setting("enabled")))
            return null;
        SafeFileHandle? maps = null;
        try
        {
            maps = File.OpenHandle("/proc/self/maps");
            var sample = new object();
            var inside = (long)Unsafe.As<object, nint>(ref sample);
            var text = new byte[64 << 10];
            var read = Read(maps, ref text);
            if (HeapAround(text.AsSpan(0, read), inside) is { } heap)
                return new HeapPages(heap, HugePageSize(Setting("hpage_pmd_size")), maps);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The heap keeps small pages, as everywhere else.
        }
        maps?.Dispose();
        return null;
    }

    /// <summary>Stops as the game ends; a look under way finishes before the map that it reads is closed.</summary>
    public void Dispose()
    {
        using (var done = new ManualResetEvent(false))
        {
            if (timer.Dispose(done))
                done.WaitOne();
        }
        maps.Dispose();
    }

    /// <summary>
    /// Whether the system lets a program have huge pages: not where they are switched off ("always madvise [never]"), nor
    /// on a kernel without them. <c>MADV_COLLAPSE</c> does not heed that setting, so the game reads it first.
    /// </summary>
    internal static bool IsAllowed(string? setting) => setting != null && setting.Contains('[') && !setting.Contains("[never]");

    /// <summary>The size of a huge page as the kernel writes it, or two megabytes where it cannot be read.</summary>
    internal static long HugePageSize(string? setting) =>
        long.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && long.IsPow2(size) ? size : 2 << 20;

    /// <summary>
    /// The run of adjacent anonymous mappings around an address of the heap: the collector reserves its range at once, and
    /// committing and returning parts of it split that into such neighbours. None where the address lies in no such mapping.
    /// </summary>
    internal static (long Start, long End)? HeapAround(ReadOnlySpan<byte> maps, long inside)
    {
        (long Start, long End)? run = null;
        foreach (var line in maps.Split((byte)'\n'))
        {
            if (!TryRead(maps[line], out var start, out var end, out _, out var isAnonymous))
                continue;
            if (run is var (from, to) && (to != start || !isAnonymous))
            {
                if (from <= inside && inside < to)
                    return run;
                run = null;
            }
            if (isAnonymous)
                run = (run?.Start ?? start, end);
        }
        return run is var (first, last) && first <= inside && inside < last ? run : null;
    }

    /// <summary>Fills the list with the whole huge pages of the heap that lie in memory in use, in order.</summary>
    internal static void InUse(ReadOnlySpan<byte> maps, (long Start, long End) heap, long hugePage, List<long> pages)
    {
        pages.Clear();
        foreach (var line in maps.Split((byte)'\n'))
        {
            if (!TryRead(maps[line], out var start, out var end, out var isWritable, out _) || !isWritable)
                continue;
            var (from, to) = (Math.Max(start, heap.Start), Math.Min(end, heap.End));
            for (var page = (from + hugePage - 1) / hugePage * hugePage; page + hugePage <= to; page += hugePage)
                pages.Add(page);
        }
    }

    /// <summary>
    /// Fills <paramref name="fresh"/> with the runs of pages in use not yet <paramref name="collapsed"/>, and counts them
    /// collapsed. Collapsing holds the process's map while it works, even over pages that are huge already, so each is done
    /// once; a page no longer in use is forgotten, so that memory the collector hands back and takes again is done anew.
    /// </summary>
    /// <param name="seen">Kept between calls, so that none makes garbage.</param>
    internal static void NotYetCollapsed(List<long> inUse, long hugePage, HashSet<long> collapsed, HashSet<long> seen,
        List<(long Start, long Length)> fresh)
    {
        fresh.Clear();
        seen.Clear();
        foreach (var page in inUse)
        {
            seen.Add(page);
            if (!collapsed.Add(page))
                continue;
            if (fresh is [.., var (start, length)] && start + length == page)
                fresh[^1] = (start, length + hugePage);
            else
                fresh.Add((page, hugePage));
        }
        collapsed.IntersectWith(seen);
    }

    /// <summary>How many huge pages of the heap are counted collapsed.</summary>
    internal int Collapsed => collapsed.Count;

    // Once a second, and only after the collector has run since the last look: that is when the heap takes memory.
    internal void Look()
    {
        // A machine that holds the thread up past the next second must not have two looks share the lists.
        if (Interlocked.Exchange(ref isLooking, 1) == 1 || hasFailed)
            return;
        try
        {
            if (GC.CollectionCount(0) is var count && count == collections)
                return;
            collections = count;
            // A full collection may have handed memory back and taken it again in the same places.
            if (GC.CollectionCount(2) is var full && full != fullCollections)
            {
                fullCollections = full;
                collapsed.Clear();
            }
            var read = Read(maps, ref text);
            InUse(text.AsSpan(0, read), heap, hugePage, inUse);
            NotYetCollapsed(inUse, hugePage, collapsed, seen, fresh);
            // What the kernel cannot collapse now (short of memory, or pages it cannot move) is not asked again: its
            // khugepaged may take it up later.
            foreach (var (start, length) in fresh)
                _ = Madvise((nint)start, (nuint)length, MADV_COLLAPSE);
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

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint start, nuint length, int advice);
}
