using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>Times every exchange with the server and counts those that end in an error, retried ones included.</summary>
internal sealed class TimedTransport(IBackendTransport inner) : IBackendTransport
{
    private readonly List<double> times = [];

    public IReadOnlyList<double> Milliseconds => times;

    public int Errors { get; private set; }

    public async Task<string> SendAsync(string request, CancellationToken cancel)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            var reply = await inner.SendAsync(request, cancel);
            if (Wire.Read<BackendReply>(reply).Error != null)
                Errors++;
            return reply;
        }
        catch
        {
            Errors++;
            throw;
        }
        finally
        {
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public void Dispose() => inner.Dispose();
}
