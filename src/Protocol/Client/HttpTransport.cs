using System.Net.Mime;
using System.Net.Sockets;
using System.Text;

namespace Harnvale.Protocol;

/// <summary>Reaches a shared server.</summary>
public sealed class HttpTransport(Uri server) : IBackendTransport
{
    private const int MaxReplyBytes = 4 * 1024 * 1024;

    private readonly Uri address = new(server.AbsoluteUri.TrimEnd('/') + "/" + Wire.ApiPath);

    // Made on first use, which is on a worker thread: starting the HTTP stack takes longer than a frame.
    private readonly Lazy<HttpClient> http = new(() => new HttpClient { MaxResponseContentBufferSize = MaxReplyBytes });

    public async Task<string> SendAsync(string request, CancellationToken cancel)
    {
        try
        {
            using var body = new StringContent(request, Encoding.UTF8, MediaTypeNames.Application.Json);
            using var response = await http.Value.PostAsync(address, body, cancel).ConfigureAwait(false);
            if (response.Content.Headers.ContentType?.MediaType != MediaTypeNames.Application.Json)
                throw new IOException($"The server answered with status {(int)response.StatusCode}.");
            return await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is HttpRequestException or SocketException)
        {
            // A connection that the server closes as soon as it is made can surface as the socket's own error, unwrapped.
            throw new IOException(failure.Message, failure);
        }
    }

    public void Dispose()
    {
        if (http.IsValueCreated)
            http.Value.Dispose();
    }
}
