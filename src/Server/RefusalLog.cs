using System.Net;

namespace Harnvale.Server;

/// <summary>
/// Tells the operator of requests refused as malformed without letting a flood of them fill the log: at most one line a second,
/// each with the number refused since the line before and the latest of them.
/// </summary>
internal sealed class RefusalLog : IDisposable
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);

    private readonly ILogger log;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private readonly ITimer flush;
    private long lastLine = long.MinValue;
    private int unwritten;
    private IPAddress? latestAddress;
    private string latestProblem = "";

    public RefusalLog(ILogger log, TimeProvider? clock = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        flush = this.clock.CreateTimer(_ => Flush(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Refused(IPAddress? address, string problem)
    {
        lock (gate)
        {
            var since = lastLine == long.MinValue ? Period : clock.GetElapsedTime(lastLine);
            if (since >= Period && unwritten == 0)
            {
                lastLine = clock.GetTimestamp();
                log.LogWarning("Refused a malformed request from {Address}: {Problem}", address, problem);
                return;
            }
            // The rest of the second is counted, and written when it is over.
            if (unwritten++ == 0)
                flush.Change(since >= Period ? TimeSpan.Zero : Period - since, Timeout.InfiniteTimeSpan);
            (latestAddress, latestProblem) = (address, problem);
        }
    }

    public void Dispose()
    {
        flush.Dispose();
        Flush();
    }

    private void Flush()
    {
        lock (gate)
        {
            if (unwritten == 0)
                return;
            log.LogWarning("Refused {Count} more malformed requests since the last line, the latest from {Address}: {Problem}",
                unwritten, latestAddress, latestProblem);
            lastLine = clock.GetTimestamp();
            unwritten = 0;
        }
    }
}
