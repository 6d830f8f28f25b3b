using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>Times every exchange with the server and counts those that end in an error, retried ones included.</summary>
internal sealed class TimedTransport(IBackendTransport inner) : IBackendTransport
{
    private readonly List<double> times = [];

    public IReadOnlyList<double> Milliseconds => times;

    public int Errors => Failures.Values.Sum();

    /// <summary>How many exchanges ended in each kind of error.</summary>
    public Dictionary<string, int> Failures { get; } = [];

    public async Task<string> SendAsync(string request, CancellationToken cancel)
    {
        var start = Stopwatch.GetTimestamp();
        try
        {
            var reply = await inner.SendAsync(request, cancel);
            if (Wire.Read<BackendReply>(reply).Error is { } error)
                Count(error.Code.ToString());
            return reply;
        }
        catch (Exception failure)
        {
            Count(failure is OperationCanceledException ? BackendErrorCode.Timeout.ToString() : failure.GetType().Name);
            throw;
        }
        finally
        {
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    public void Dispose() => inner.Dispose();

    private void Count(string kind) => Failures[kind] = Failures.GetValueOrDefault(kind) + 1;
}
