using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Harnvale.Desktop;

/// <summary>
/// Asks Linux to back the managed heap with large pages. A big battle's units lie over tens of megabytes, and with small
/// pages each frame's walks over them miss the processor's page cache at nearly every unit; a large page covers 512 small
/// ones. The kernel gives them only where a program asks (the usual setting), and on other systems this does nothing.
/// </summary>
internal static partial class HeapPages
{
    private const int AdviseLarge = 14;
    private const int GatherNow = 25;
    private const string Settings = "/sys/kernel/mm/transparent_hugepage/";

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private static readonly List<(long Start, long Length)> pages = [];
    private static readonly List<(long Start, long Length)> fresh = [];

    // The kernel's gathering holds the process's map while it works, even over pages that are large already, and a thread
    // of the game's that must change the map meanwhile waits: so each large page is gathered once, when it is first in use.
    private static readonly HashSet<long> gathered = [];
    private static readonly HashSet<long> inUse = [];

    // Two megabytes wherever the processor's pages are four kilobytes; the kernel says where they are not.
    private static long largePage = 2 << 20;

    private static (long Start, long Length)? heap;
    private static SafeFileHandle? maps;
    private static Timer? gatherer;
    private static byte[] text = new byte[64 << 10];
    private static int isGathering;
    private static volatile bool isLoaded;

    /// <summary>
    /// Asks now and after every scene's load, since the collector may hand memory back and take it again meanwhile. The
    /// collector takes memory a little at a time, too little for the kernel to give a large page at once, so a thread of
    /// its own has the kernel gather what has been newly taken into large pages, once a second, and after a load all of it.
    /// </summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || gatherer != null || !IsAllowed(Setting("enabled")))
            return;
        largePage = LargePageSize(Setting("hpage_pmd_size"));
        if ((heap = Find()) == null)
            return;
        Advise();
        Scenes.Loaded += AdviseAfterLoad;
        gatherer = new Timer(_ =>
        {
            // A machine that holds the thread up past the next second must not have two gatherers share the buffer.
            if (Interlocked.Exchange(ref isGathering, 1) == 0)
            {
                Gather();
                Volatile.Write(ref isGathering, 0);
            }
        }, null, Every, Every);
    }

    /// <summary>
    /// Stops gathering as the game ends. A timer left running would keep the game's code loaded, and with it everything
    /// that the game held, for as long as the process lives.
    /// </summary>
    public static void Stop()
    {
        if (gatherer == null)
            return;
        using (var done = new ManualResetEvent(false))
        {
            // A gathering under way finishes before the map that it reads is closed.
            if (gatherer.Dispose(done))
                done.WaitOne();
        }
        gatherer = null;
        gathered.Clear();
        Scenes.Loaded -= AdviseAfterLoad;
        maps?.Dispose();
        maps = null;
        heap = null;
    }

    /// <summary>The heap's reserved range, or none where it cannot be told for certain.</summary>
    /// <param name="maps">The process's map, as Linux writes it.</param>
    /// <param name="inside">Where an object of the heap lies.</param>
    /// <param name="length">How much the collector reserved.</param>
    internal static (long Start, long Length)? Range(ReadOnlySpan<byte> maps, long inside, long length)
    {
        // The collector reserves its range at once; committing and returning parts of it split it into neighbouring
        // mappings of no file, and the kernel may join its first part to a reservation of the runtime's below it. Its
        // end is the end of a mapping, the first one far enough above the start of those neighbours.
        var run = new List<(long Start, long End)>();
        foreach (var (start, end, _) in new Mappings(maps))
        {
            if (run.Count > 0 && run[^1].End != start)
            {
                if (run[^1].End > inside)
                    break;
                run.Clear();
            }
            run.Add((start, end));
        }
        if (run is not [var first, ..] || first.Start > inside)
            return null;
        foreach (var (_, end) in run)
        {
            if (end - length >= first.Start)
                return end - length <= inside && inside < end ? (end - length, length) : null;
        }
        return null;
    }

    /// <summary>
    /// Whether the system lets a program ask for large pages: not where they are switched off ("always madvise [never]"),
    /// nor on a kernel without them. The kernel's gathering does not heed that setting, so the game reads it first.
    /// </summary>
    internal static bool IsAllowed(string? setting) => setting != null && setting.Contains('[') && !setting.Contains("[never]");

    /// <summary>The size of a large page as the kernel writes it, or two megabytes where it cannot be read.</summary>
    internal static long LargePageSize(string? setting) =>
        long.TryParse(setting, NumberStyles.None, CultureInfo.InvariantCulture, out var size) && long.IsPow2(size) ? size : 2 << 20;

    /// <summary>Fills the list with the whole large pages that lie in the range's memory in use.</summary>
    internal static void LargePagesInUse(ReadOnlySpan<byte> maps, (long Start, long Length) range, List<(long Start, long Length)> pages)
    {
        pages.Clear();
        foreach (var (start, end, isWritable) in new Mappings(maps))
        {
            var (from, to) = (Math.Max(start, range.Start), Math.Min(end, range.Start + range.Length));
            (from, to) = ((from + largePage - 1) / largePage * largePage, to / largePage * largePage);
            if (isWritable && from < to)
                pages.Add((from, to - from));
        }
    }

    /// <summary>
    /// Fills <paramref name="fresh"/> with the runs of <paramref name="pages"/> not yet <paramref name="gathered"/>, and counts
    /// them gathered. Pages no longer in use are forgotten, so that memory the collector hands back and takes again is
    /// gathered anew.
    /// </summary>
    /// <param name="inUse">Kept between calls, so that none makes garbage.</param>
    internal static void NotYetGathered(List<(long Start, long Length)> pages, HashSet<long> gathered, HashSet<long> inUse,
        List<(long Start, long Length)> fresh)
    {
        inUse.Clear();
        fresh.Clear();
        foreach (var (start, length) in pages)
        {
            var run = -1L;
            for (var at = start; at < start + length; at += largePage)
            {
                inUse.Add(at);
                if (gathered.Add(at))
                {
                    run = run < 0 ? at : run;
                }
                else if (run >= 0)
                {
                    fresh.Add((run, at - run));
                    run = -1;
                }
            }
            if (run >= 0)
                fresh.Add((run, start + length - run));
        }
        gathered.IntersectWith(inUse);
    }

    /// <summary>Where this process's heap is reserved.</summary>
    internal static (long Start, long Length)? Find()
    {
        // Zero where the collector keeps its heap in segments of its own instead.
        var length = GC.GetConfigurationVariables().TryGetValue("GCRegionRange", out var reserved) ? Convert.ToInt64(reserved) : 0;
        if (length <= 0)
            return null;
        var sample = new object();
        var inside = (long)Unsafe.As<object, nint>(ref sample);
        var read = ReadMaps();
        return read > 0 ? Range(text.AsSpan(0, read), inside, length) : null;
    }

    private static void AdviseAfterLoad(string scene)
    {
        Advise();
        // A load's collections move much of the heap and hand memory back: the next gathering looks at all of it again.
        isLoaded = true;
    }

    private static void Advise()
    {
        if (heap is var (start, length))
            _ = Advise((nint)start, (nuint)length, AdviseLarge);
    }

    // Runs once a second for as long as the game does, so it reads into lists that it keeps and makes no garbage.
    private static void Gather()
    {
        var read = heap == null ? 0 : ReadMaps();
        if (heap is not { } range || read == 0)
            return;
        LargePagesInUse(text.AsSpan(0, read), range, pages);
        if (isLoaded)
        {
            isLoaded = false;
            gathered.Clear();
        }
        NotYetGathered(pages, gathered, inUse, fresh);
        if (fresh.Count == 0)
            return;
        // Memory that the collector handed back and took again lies in a mapping of its own, which has lost the advice: asked
        // again, what is not yet touched there takes a large page at its first touch, since it cannot be gathered now.
        Advise();
        // What the kernel cannot gather now (short of memory, or memory it cannot move) is not asked again every second:
        // the kernel's own slow gathering of the advised range takes it up later.
        foreach (var (start, length) in fresh)
            _ = Advise((nint)start, (nuint)length, GatherNow);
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

    /// <summary>How many bytes of the process's map were read into <see cref="text"/>; none where it cannot be read.</summary>
    private static int ReadMaps()
    {
        try
        {
            // The map is kept open, so that a gathering opens nothing: read from its start, it is written afresh.
            maps ??= File.OpenHandle("/proc/self/maps");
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
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // The heap keeps small pages, as everywhere else.
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);

    /// <summary>The mappings of no file in a process's map: address range, rights, offset, device and node, and no name.</summary>
    private ref struct Mappings(ReadOnlySpan<byte> maps)
    {
        private ReadOnlySpan<byte> rest = maps;

        public (long Start, long End, bool IsWritable) Current { get; private set; }

        public readonly Mappings GetEnumerator() => this;

        public bool MoveNext()
        {
            while (!rest.IsEmpty)
            {
                var cut = rest.IndexOf((byte)'\n');
                var line = cut < 0 ? rest : rest[..cut];
                rest = cut < 0 ? default : rest[(cut + 1)..];
                if (Read(line) is { } mapping)
                {
                    Current = mapping;
                    return true;
                }
            }
            return false;
        }

        private static (long Start, long End, bool IsWritable)? Read(ReadOnlySpan<byte> line)
        {
            // Address range, rights, offset, device and node; a mapping of a file names it after those.
            ReadOnlySpan<byte> range = default, rights = default;
            var count = 0;
            for (var rest = line; !(rest = rest.TrimStart((byte)' ')).IsEmpty; count++)
            {
                var gap = rest.IndexOf((byte)' ');
                var field = gap < 0 ? rest : rest[..gap];
                if (count == 0)
                    range = field;
                else if (count == 1)
                    rights = field;
                rest = rest[field.Length..];
            }
            if (count != 5)
                return null;
            var dash = range.IndexOf((byte)'-');
            if (dash < 0 || !long.TryParse(range[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) ||
                !long.TryParse(range[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
                return null;
            return (start, end, rights.StartsWith("rw"u8));
        }
    }
}
