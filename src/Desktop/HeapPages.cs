using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
    private const long LargePage = 2 << 20;

    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private static (long Start, long Length)? heap;
    private static Timer? gatherer;

    /// <summary>
    /// Asks now and after every scene's load, since the collector may hand memory back and take it again meanwhile. The
    /// collector takes memory a little at a time, too little for the kernel to give a large page at once, so a thread of
    /// its own has the kernel gather what has been taken into large pages, once a second.
    /// </summary>
    public static void Watch()
    {
        if (!OperatingSystem.IsLinux() || gatherer != null)
            return;
        if ((heap = Find()) == null)
            return;
        Advise();
        Scenes.Loaded += _ => Advise();
        gatherer = new Timer(_ => Gather(), null, Every, Every);
    }

    /// <summary>The heap's reserved range, or none where it cannot be told for certain.</summary>
    /// <param name="inside">Where an object of the heap lies.</param>
    /// <param name="length">How much the collector reserved.</param>
    internal static (long Start, long Length)? Range(IEnumerable<string> maps, long inside, long length)
    {
        // The collector reserves its range at once; committing and returning parts of it split it into neighbouring
        // mappings of no file, and the kernel may join its first part to a reservation of the runtime's below it. Its
        // end is the end of a mapping, the first one far enough above the start of those neighbours.
        var run = new List<(long Start, long End)>();
        foreach (var (start, end, _) in Anonymous(maps))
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

    /// <summary>The whole large pages that lie in the range's memory in use.</summary>
    internal static IEnumerable<(long Start, long Length)> LargePagesInUse(IEnumerable<string> maps, (long Start, long Length) range)
    {
        foreach (var (start, end, isWritable) in Anonymous(maps))
        {
            var (from, to) = (Math.Max(start, range.Start), Math.Min(end, range.Start + range.Length));
            (from, to) = ((from + LargePage - 1) / LargePage * LargePage, to / LargePage * LargePage);
            if (isWritable && from < to)
                yield return (from, to - from);
        }
    }

    private static IEnumerable<(long Start, long End, bool IsWritable)> Anonymous(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            // Address range, rights, offset, device and node; a mapping of a file names it after those.
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 5 && fields[0].Split('-') is [var from, var to])
                yield return (long.Parse(from, NumberStyles.HexNumber), long.Parse(to, NumberStyles.HexNumber), fields[1].StartsWith("rw", StringComparison.Ordinal));
        }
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
        return ReadMaps() is { } maps ? Range(maps, inside, length) : null;
    }

    private static void Advise()
    {
        if (heap is var (start, length))
            _ = Advise((nint)start, (nuint)length, AdviseLarge);
    }

    private static void Gather()
    {
        if (heap is not { } range || ReadMaps() is not { } maps)
            return;
        foreach (var (start, length) in LargePagesInUse(maps, range))
            _ = Advise((nint)start, (nuint)length, GatherNow);
    }

    // Without the process's map the heap keeps small pages, as everywhere else.
    private static string[]? ReadMaps()
    {
        try
        {
            return File.ReadAllLines("/proc/self/maps");
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}
