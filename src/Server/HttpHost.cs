using System.Net.Mime;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.HttpOverrides;

namespace Harnvale.Server;

/// <summary>The backend over HTTP: POST /api takes a request, GET /health tells whether the database answers.</summary>
public static class HttpHost
{
    public const int DefaultRate = 30;

    // Opening a screen sends several requests at once, so a caller may save up this many seconds of its allowance.
    private const int BurstSeconds = 4;

    // A request keeps its thread while the database works, and the pool would otherwise grow too slowly for a rush.
    private const int WorkerThreads = 96;

    public static WebApplication Build(BackendOptions options, string urls, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        ThreadPool.SetMinThreads(WorkerThreads, WorkerThreads);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.WebHost.UseUrls(urls).UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes);
        builder.Services.AddSingleton(services =>
        {
            var log = services.GetRequiredService<ILogger<BackendService>>();
            return new BackendService(options with { Report = problem => log.LogError("{Problem}", problem) });
        });
        builder.Services.AddRateLimiter(limits =>
        {
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context => Allowance(context, rate));
            limits.OnRejected = (rejected, _) => new ValueTask(RefuseAsync(
                rejected.HttpContext, StatusCodes.Status429TooManyRequests, BackendErrorCode.TooManyRequests, "Too many requests."));
        });

        var host = builder.Build();
        var backend = host.Services.GetRequiredService<BackendService>();

        // Only a proxy on this machine is believed about the caller's address.
        host.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        host.UseRateLimiter();
        host.MapPost(Wire.ApiPath, context => AnswerAsync(context, backend));
        host.MapGet("health", () => backend.IsHealthy() ? Results.Text("ok") : Results.StatusCode(StatusCodes.Status503ServiceUnavailable));
        return host;
    }

    private static RateLimitPartition<string> Allowance(HttpContext context, int rate) =>
        RateLimitPartition.GetTokenBucketLimiter(context.Connection.RemoteIpAddress?.ToString() ?? "", _ => new()
        {
            TokenLimit = (int)Math.Min(int.MaxValue, (long)rate * BurstSeconds),
            TokensPerPeriod = rate,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        });

    private static async Task AnswerAsync(HttpContext context, BackendService backend)
    {
        string request;
        try
        {
            using var body = new StreamReader(context.Request.Body);
            request = await body.ReadToEndAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            await RefuseAsync(context, failure.StatusCode, BackendErrorCode.RequestTooLarge, "The request is too large.");
            return;
        }
        await SendAsync(context, StatusCodes.Status200OK, backend.Handle(request));
    }

    private static Task RefuseAsync(HttpContext context, int status, BackendErrorCode code, string message) =>
        SendAsync(context, status, Wire.Write(BackendReply.Failure(code, message)));

    private static Task SendAsync(HttpContext context, int status, string reply)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = MediaTypeNames.Application.Json;
        return context.Response.WriteAsync(reply);
    }
}
