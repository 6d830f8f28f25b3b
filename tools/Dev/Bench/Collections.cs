using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Harnvale.Dev;

/// <summary>
/// Every collection during the long fight, as the runtime reports it: its generation, kind and reason, how long the threads
/// took to stop, how long they stayed stopped and what survived; and the frames that came late. One line each, where a
/// journal is kept; the longest pause is kept in any case.
/// </summary>
internal sealed class Collections : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GCKeyword = (EventKeywords)0x1;

    // The runtime's reasons for stopping the threads (SUSPEND_REASON) that a collection gives: for the collection itself, and
    // before a background collection starts.
    private const uint SUSPEND_FOR_GC = 1;
    private const uint SUSPEND_FOR_GC_PREP = 6;

    // Reasons and kinds as the runtime numbers them.
    private static readonly string[] Reasons =
    [
        "small", "induced", "low memory", "empty", "large", "out of small", "out of large", "induced, not forced", "internal",
        "induced low memory", "induced compacting", "low memory host", "provisional full", "low memory host, blocking",
    ];

    private static readonly string[] Kinds = ["blocking", "background", "foreground"];

    private readonly StringBuilder lines = new();
    private readonly object gate = new();
    private readonly long started = Environment.TickCount64;
    private readonly bool keepsJournal;
    private DateTime? suspending;
    private bool isForCollection;
    private long lastCollection;
    private TimeSpan longest;
    private DateTime countedFrom = DateTime.MinValue;
    private DateTime? suspended;
    private DateTime? restarting;
    private string pending = "";

    // About every hundred kilobytes allocated, the runtime names the type of the object that crossed the line.
    private readonly Dictionary<string, long> allocated = [];

    /// <param name="keepsJournal">Whether to write down every collection, and what was allocated (which costs garbage of its own).</param>
    public Collections(bool keepsJournal)
    {
        this.keepsJournal = keepsJournal;
        // The base class has already offered the runtime's source, before this field was set.
        foreach (var source in EventSource.GetSources())
            OnEventSourceCreated(source);
        Write("ms", "what");
    }

    /// <summary>
    /// The longest time that a collection held the game's threads, from the moment it began to stop them until they ran again.
    /// The runtime's own total of pauses (<see cref="GC.GetTotalPauseDuration"/>) starts only once they have stopped, so a
    /// collection that waited long for a thread to stop reads short there.
    /// </summary>
    public TimeSpan LongestPause
    {
        get
        {
            // The runtime hands its events over a little later, in batches: wait for those of the last collection so far.
            var (through, deadline) = (GC.CollectionCount(0), Environment.TickCount64 + 2000);
            while (Volatile.Read(ref lastCollection) < through && Environment.TickCount64 < deadline)
                Thread.Sleep(20);
            lock (gate)
                return longest;
        }
    }

    /// <summary>Leaves the pauses so far out of <see cref="LongestPause"/>, though their events may come later.</summary>
    public void CountFromNow()
    {
        lock (gate)
            (countedFrom, longest) = (DateTime.UtcNow, TimeSpan.Zero);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, keepsJournal ? EventLevel.Verbose : EventLevel.Informational, GCKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventName)
            {
                case "GCSuspendEEBegin_V1":
                    (suspending, suspended, restarting) = (e.TimeStamp, null, null);
                    var why = Convert.ToUInt32(e.Payload![0], CultureInfo.InvariantCulture);
                    isForCollection = why is SUSPEND_FOR_GC or SUSPEND_FOR_GC_PREP;
                    break;
                case "GCSuspendEEEnd_V1":
                    suspended = e.TimeStamp;
                    break;
                case "GCStart_V2":
                    var reason = Convert.ToInt32(e.Payload![2], CultureInfo.InvariantCulture);
                    var kind = Convert.ToInt32(e.Payload[3], CultureInfo.InvariantCulture);
                    pending += $"gc#{e.Payload[0]} gen{e.Payload[1]} {Of(Kinds, kind)} ({Of(Reasons, reason)}) ";
                    Volatile.Write(ref lastCollection, Convert.ToInt64(e.Payload[0], CultureInfo.InvariantCulture));
                    break;
                case "GCHeapStats_V2":
                    pending += $"promoted {Kb(e.Payload![1])}/{Kb(e.Payload[3])}/{Kb(e.Payload[5])} KB, gen0..2 {Kb(e.Payload[0])}/{Kb(e.Payload[2])}/{Kb(e.Payload[4])} KB, large {Kb(e.Payload[6])} KB, pinned {e.Payload[10]} ";
                    break;
                case "GCAllocationTick_V4":
                    var type = $"{e.Payload![5]}{(Convert.ToInt32(e.Payload[1], CultureInfo.InvariantCulture) == 1 ? " (large)" : "")}";
                    allocated[type] = allocated.GetValueOrDefault(type) + Convert.ToInt64(e.Payload[3], CultureInfo.InvariantCulture);
                    break;
                case "GCRestartEEBegin_V1":
                    restarting = e.TimeStamp;
                    break;
                case "GCRestartEEEnd_V1":
                    if (suspending is { } from)
                    {
                        var stop = suspended is { } to ? (to - from).TotalMilliseconds : double.NaN;
                        var pause = e.TimeStamp - from;
                        if (isForCollection && from.ToUniversalTime() >= countedFrom && pause > longest)
                            longest = pause;
                        Write(Ms(from), $"pause {pause.TotalMilliseconds:0.00} ms (stopping {stop:0.00}) {pending}");
                        pending = "";
                    }
                    suspending = null;
                    break;
            }
        }
    }

    /// <summary>A frame that reached the screen long after the one before it.</summary>
    public void NoteGap(TimeSpan gap, int frame) => Write(Ms(DateTime.UtcNow - gap), $"frame {frame} shown {gap.TotalMilliseconds:0.0} ms after the last");

    public void Note(string what) => Write(Ms(DateTime.UtcNow), what);

    public void Save(string file)
    {
        lock (gate)
        {
            lines.AppendLine("allocated, by the type that crossed each sampling line:");
            foreach (var (type, bytes) in allocated.OrderByDescending(pair => pair.Value))
                lines.Append('\t').Append(bytes >> 10).Append(" KB\t").AppendLine(type);
            File.WriteAllText(file, lines.ToString());
        }
    }

    private string Ms(DateTime at) =>
        (Environment.TickCount64 - started - (DateTime.UtcNow - at.ToUniversalTime()).TotalMilliseconds).ToString("0", CultureInfo.InvariantCulture);

    private void Write(string at, string what)
    {
        if (!keepsJournal)
            return;
        lock (gate)
            lines.Append(at).Append('\t').AppendLine(what);
    }

    private static string Of(string[] names, int index) => index >= 0 && index < names.Length ? names[index] : index.ToString(CultureInfo.InvariantCulture);

    private static string Kb(object? bytes) => (Convert.ToInt64(bytes, CultureInfo.InvariantCulture) >> 10).ToString(CultureInfo.InvariantCulture);
}
