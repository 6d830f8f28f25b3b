using System.Globalization;
using System.Net;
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

    /// <param name="limits">By default, the caps that fit under this process's file limit.</param>
    public static WebApplication Build(BackendOptions options, string urls, int rate, ServerLimits? limits = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        CheckUrls(urls);
        limits ??= ServerLimits.ForThisProcess();
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        builder.WebHost.UseUrls(urls).UseKestrelHttpsConfiguration();
        var connections = new ConnectionGate(limits);
        builder.Services.AddSingleton(connections);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = Wire.MaxRequestBytes;
            kestrel.Limits.RequestHeadersTimeout = limits.HeaderTime;
            kestrel.ConfigureEndpointDefaults(endpoint => endpoint.Use(connections.Guard));
        });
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
        var log = host.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Harnvale.Server");
        var refusals = new RefusalLog(log);

        // Beyond what the database can take at once, work waits here, in order, and not in the database's pool.
        var queue = new ConcurrencyLimiter(new ConcurrencyLimiterOptions
        {
            PermitLimit = backend.Parallelism,
            QueueLimit = limits.Connections,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        });
        log.LogInformation(
            "Holding up to {Connections} connections, {PerAddress} from one address, under a file limit of {Files}; {Parallel} requests at the database at once",
            limits.Connections, limits.ConnectionsPerAddress, ServerLimits.FileLimit?.ToString(CultureInfo.InvariantCulture) ?? "none",
            backend.Parallelism);

        host.Use(connections.WatchAsync);
        if (limits.Proxies.Count > 0)
        {
            var forwarding = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor };
            forwarding.KnownProxies.Clear();
            forwarding.KnownIPNetworks.Clear();
            foreach (var proxy in limits.Proxies)
                forwarding.KnownIPNetworks.Add(proxy);
            host.UseForwardedHeaders(forwarding);
        }
        host.UseRateLimiter();
        host.MapPost(Wire.ApiPath, context => AnswerAsync(context, backend, connections, queue, refusals));
        host.MapGet("health", async context =>
        {
            using var turn = await queue.AcquireAsync(1, context.RequestAborted);
            var healthy = turn.IsAcquired && backend.IsHealthy();
            context.Response.StatusCode = healthy ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(healthy ? "ok" : "");
        });
        host.Lifetime.ApplicationStopped.Register(() =>
        {
            queue.Dispose();
            connections.Dispose();
            refusals.Dispose();
        });
        return host;
    }

    /// <summary>
    /// Refuses an address to listen on that names no address of this machine. Kestrel listens on every address, IPv4 and IPv6,
    /// for a host that is not an IP address or localhost, and so for a host name, or a typing slip such as a port that is not a
    /// number (which it takes as part of the host, on port 80): a server meant for loopback would be open to the world.
    /// </summary>
    private static void CheckUrls(string urls)
    {
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parsed = BindingAddress.Parse(url);
            if (!parsed.IsUnixPipe && !parsed.IsNamedPipe && parsed.Host is not ("*" or "+")
                && !string.Equals(parsed.Host, "localhost", StringComparison.OrdinalIgnoreCase) && !IPAddress.TryParse(parsed.Host, out _))
            {
                throw new ArgumentException(
                    $"{url} names no address to listen on: give an IP address, localhost, or * for every address, and a port.");
            }
        }
    }

    private static RateLimitPartition<string> Allowance(HttpContext context, int rate) =>
        RateLimitPartition.GetTokenBucketLimiter(context.Connection.RemoteIpAddress is { } address ? Callers.Of(address).ToString() : "", _ => new()
        {
            TokenLimit = (int)Math.Min(int.MaxValue, (long)rate * BurstSeconds),
            TokensPerPeriod = rate,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
        });

    private static async Task AnswerAsync(
        HttpContext context, BackendService backend, ConnectionGate connections, ConcurrencyLimiter queue, RefusalLog refusals)
    {
        string request;
        try
        {
            using var body = new StreamReader(context.Request.Body);
            request = await body.ReadToEndAsync(context.RequestAborted);
            connections.Arrived(context);
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            await RefuseAsync(context, failure.StatusCode, BackendErrorCode.RequestTooLarge, "The request is too large.");
            return;
        }
        catch (Exception) when (context.RequestAborted.IsCancellationRequested || connections.HasClosed(context))
        {
            // The caller went, or its request was too slow to arrive and its connection was closed: nobody waits for an answer.
            return;
        }
        catch (Exception failure) when (failure is BadHttpRequestException or IOException)
        {
            // The caller's fault, such as a broken chunk of the body: a line for the operator, and no stack.
            refusals.Refused(context.Connection.RemoteIpAddress, failure.Message);
            await RefuseAsync(context, StatusCodes.Status400BadRequest, BackendErrorCode.InvalidRequest, "The request could not be read.");
            return;
        }

        using var turn = await queue.AcquireAsync(1, context.RequestAborted);
        if (!turn.IsAcquired)
        {
            await RefuseAsync(context, StatusCodes.Status503ServiceUnavailable, BackendErrorCode.ServiceUnavailable,
                "The server is busy. Try again later.");
            return;
        }
        var caller = context.Connection.RemoteIpAddress is { } address ? Callers.Of(address).ToString() : "";
        await SendAsync(context, StatusCodes.Status200OK, backend.Handle(request, caller));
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
