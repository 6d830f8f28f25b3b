using Harnvale.Backend;
using Harnvale.Server;

namespace Harnvale.Tests;

public sealed class HttpLimitTests
{
    [Fact]
    public async Task HugeAndHastyRequestsGetACodedError()
    {
        var folder = Directory.CreateTempSubdirectory("harnvale-http-");
        var options = new BackendOptions { Database = Path.Combine(folder.FullName, "server.db"), ContentFolder = Content.Root };
        await using (var host = HttpHost.Build(options, "http://127.0.0.1:0", rate: 1))
        {
            await host.StartAsync();
            using var transport = new HttpTransport(new Uri(host.Urls.Single()));
            async Task<BackendErrorCode?> Send(string text) =>
                Wire.Read<BackendReply>(await transport.SendAsync(text, default)).Error?.Code;

            Assert.Equal(BackendErrorCode.RequestTooLarge, await Send(new string(' ', Wire.MaxRequestBytes + 1)));
            Assert.Contains(BackendErrorCode.TooManyRequests, await Task.WhenAll(Enumerable.Range(0, 60).Select(_ => Send("{}"))));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task ASilentOrDeadServerEndsEveryCallWithAnError()
    {
        using var silent = new BackendConnection(new ScriptedLine(_ => new TaskCompletionSource<string>().Task))
        {
            Patience = TimeSpan.FromMilliseconds(60),
        };
        using var dead = new BackendConnection(new HttpTransport(new Uri($"http://127.0.0.1:{PostgresCluster.FreePort()}")))
        {
            RetryPause = TimeSpan.Zero,
        };

        var replies = await Task.WhenAll(silent.SendAsync(BackendOperation.Ping), silent.SendAsync(BackendOperation.Ping));

        Assert.All(replies, reply => Assert.Equal(BackendErrorCode.Timeout, reply.Error?.Code));
        Assert.Equal(BackendErrorCode.ConnectionError, (await dead.SendAsync(BackendOperation.Ping)).Error?.Code);
    }
}
