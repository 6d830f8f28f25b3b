using System.Text.Json;

namespace Harnvale.Protocol;

/// <summary>
/// One player's line to a backend. Calls go out one at a time in the order they were made, since replies carry absolute gold.
/// A call whose reply is lost is sent again under the same id, and an expired session is renewed without the caller noticing.
/// </summary>
public sealed class BackendConnection(IBackendTransport transport) : IDisposable
{
    private const int Attempts = 3;

    private readonly Lock gate = new();
    private Task tail = Task.CompletedTask;
    private BackendRequest? login;
    private string? session;

    /// <summary>How long a call may take from the moment it is made, its wait behind earlier calls included.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(12);

    public TimeSpan RetryPause { get; init; } = TimeSpan.FromMilliseconds(250);

    /// <summary>Returns at once. The task never faults: every failure is a reply with an error.</summary>
    /// <param name="requestId">The id under which the backend applies a change once; a new one when absent.</param>
    public Task<BackendReply> SendAsync(string operation, object? arguments = null, string? requestId = null)
    {
        var deadline = new CancellationTokenSource(Patience);
        lock (gate)
        {
            var call = tail.ContinueWith(_ => RunAsync(operation, arguments, requestId, deadline), TaskScheduler.Default).Unwrap();
            tail = call;
            return call;
        }
    }

    public Task<BackendReply> CallAsync(string function, object? arguments = null) =>
        SendAsync(BackendOperation.ExecuteFunction, FunctionRequest.Of(function, arguments));

    /// <summary>Gives the calls still on their way a moment to arrive, so that a reward earned just before quitting is kept.</summary>
    public void Dispose()
    {
        tail.Wait(TimeSpan.FromSeconds(2));
        transport.Dispose();
    }

    /// <summary>Whether a reply may still change if the call is sent again later.</summary>
    public static bool IsPassing(BackendErrorCode? code) => code is BackendErrorCode.ConnectionError or BackendErrorCode.Timeout
        or BackendErrorCode.ServiceUnavailable or BackendErrorCode.TooManyRequests;

    private async Task<BackendReply> RunAsync(string operation, object? arguments, string? requestId, CancellationTokenSource deadline)
    {
        using var owned = deadline;
        var id = requestId ?? Guid.NewGuid().ToString("N");
        var request = new BackendRequest(operation, Wire.ToElement(arguments ?? new EmptyArgs()), null, id);
        if (operation == BackendOperation.Login)
            return await LogInAsync(request, deadline.Token);

        var reply = await ExchangeAsync(request with { Session = session }, deadline.Token);
        if (reply.Error?.Code != BackendErrorCode.SessionExpired || login == null)
            return reply;

        var renewal = await LogInAsync(login, deadline.Token);
        return renewal.Error != null ? renewal : await ExchangeAsync(request with { Session = session }, deadline.Token);
    }

    private async Task<BackendReply> LogInAsync(BackendRequest request, CancellationToken deadline)
    {
        var reply = await ExchangeAsync(request, deadline);
        if (reply.Error != null)
            return reply;
        try
        {
            session = Wire.Read<LoginResult>(reply.Result).Session;
            login = request;
            return reply;
        }
        catch (JsonException)
        {
            return BackendReply.Failure(BackendErrorCode.ConnectionError, "The server's answer could not be read.");
        }
    }

    private async Task<BackendReply> ExchangeAsync(BackendRequest request, CancellationToken deadline)
    {
        var text = Wire.Write(request);
        for (var attempt = 1; ; attempt++)
        {
            var reply = await AttemptAsync(text, deadline);
            if (attempt == Attempts || deadline.IsCancellationRequested || !IsPassing(reply.Error?.Code))
                return reply;
            await Task.Delay(RetryPause * attempt, CancellationToken.None);
        }
    }

    private async Task<BackendReply> AttemptAsync(string request, CancellationToken deadline)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(deadline);
        limit.CancelAfter(Patience / Attempts);
        try
        {
            limit.Token.ThrowIfCancellationRequested();
            return Wire.Read<BackendReply>(await transport.SendAsync(request, limit.Token).WaitAsync(limit.Token));
        }
        catch (OperationCanceledException)
        {
            return BackendReply.Failure(BackendErrorCode.Timeout, "The server did not answer in time.");
        }
        catch (Exception failure) when (failure is IOException or JsonException or ObjectDisposedException)
        {
            return BackendReply.Failure(BackendErrorCode.ConnectionError, "The server could not be reached.");
        }
    }
}
