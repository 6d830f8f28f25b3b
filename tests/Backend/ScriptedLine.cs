namespace Harnvale.Tests;

/// <summary>A transport whose behaviour the test writes.</summary>
internal sealed class ScriptedLine(Func<string, Task<string>> send) : IBackendTransport
{
    public Task<string> SendAsync(string request, CancellationToken cancel) => send(request);

    public void Dispose()
    {
    }
}
