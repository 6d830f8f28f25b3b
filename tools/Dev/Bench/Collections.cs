using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Harnvale.Dev;

/// <summary>
/// Every collection during the long fight, as the runtime reports it: its generation, kind and reason, how long the threads
/// took to stop, how long they stayed stopped and what survived; and the frames that came late. One line each.
/// </summary>
internal sealed class Collections : EventListener
{
    private const string Runtime = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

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
    private DateTime? suspending;
    private DateTime? suspended;
    private DateTime? restarting;
    private string pending = "";

    // About every hundred kilobytes allocated, the runtime names the type of the object that crossed the line.
    private readonly Dictionary<string, long> allocated = [];

    public Collections() => Write("ms", "what");

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == Runtime)
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        lock (gate)
        {
            switch (e.EventName)
            {
                case "GCSuspendEEBegin_V1":
                    (suspending, suspended, restarting) = (e.TimeStamp, null, null);
                    break;
                case "GCSuspendEEEnd_V1":
                    suspended = e.TimeStamp;
                    break;
                case "GCStart_V2":
                    var reason = Convert.ToInt32(e.Payload![2], CultureInfo.InvariantCulture);
                    var kind = Convert.ToInt32(e.Payload[3], CultureInfo.InvariantCulture);
                    pending += $"gc#{e.Payload[0]} gen{e.Payload[1]} {Of(Kinds, kind)} ({Of(Reasons, reason)}) ";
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
                        Write(Ms(from), $"pause {(e.TimeStamp - from).TotalMilliseconds:0.00} ms (stopping {stop:0.00}) {pending}");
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
        lock (gate)
            lines.Append(at).Append('\t').AppendLine(what);
    }

    private static string Of(string[] names, int index) => index >= 0 && index < names.Length ? names[index] : index.ToString(CultureInfo.InvariantCulture);

    private static string Kb(object? bytes) => (Convert.ToInt64(bytes, CultureInfo.InvariantCulture) >> 10).ToString(CultureInfo.InvariantCulture);
}
