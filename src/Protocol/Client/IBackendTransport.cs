namespace Harnvale.Protocol;

/// <summary>Carries the text of a request to a backend and the text of its reply back.</summary>
public interface IBackendTransport : IDisposable
{
    /// <exception cref="IOException">The backend could not be reached, or its reply was lost.</exception>
    Task<string> SendAsync(string request, CancellationToken cancel);
}
