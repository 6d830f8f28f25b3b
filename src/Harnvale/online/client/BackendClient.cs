using System.Text.Json;

namespace Harnvale;

/// <summary>
/// The game's door to the backend. Every call gets exactly one answer: in a later frame, on the main thread, in the order of the calls,
/// whether or not the game is paused.
/// </summary>
public static class BackendClient
{
    private const int ScriptedDelayFrames = 2;

    // A scripted run may share the processor with many others, and slowness must not turn into a failure there.
    private static readonly TimeSpan ScriptedPatience = TimeSpan.FromMinutes(1);
    private static readonly Queue<PendingCall> Pending = new();
    private static BackendConnection? connection;
    private static bool scripted;
    private static bool delivering;

    public static bool IsOpen => connection != null;

    /// <summary>False from a call that could not get through until the next one that does.</summary>
    public static bool IsReachable { get; private set; } = true;

    /// <param name="repeatable">Holds each frame until the reply that is due in it has come, so that a run can be repeated.</param>
    public static void Open(IBackendTransport transport, bool repeatable = false)
    {
        Close();
        scripted = repeatable;
        IsReachable = true;
        connection = repeatable
            ? new BackendConnection(transport) { Patience = ScriptedPatience, RetryPause = TimeSpan.Zero }
            : new BackendConnection(transport);
    }

    /// <summary>Calls still on their way get a moment to arrive; nobody is told their answers.</summary>
    public static void Close()
    {
        while (Pending.TryDequeue(out var call))
            _ = call.Reply.Value;
        connection?.Dispose();
        connection = null;
    }

    public static void Send<T>(string operation, object? arguments, Action<T>? onResult, Action<BackendError>? onError) =>
        Send(operation, arguments, null, onResult, onError);

    /// <summary>A call to be noted and sent later with others, under an id of its own.</summary>
    public static (NotedCall Call, Action Send) Prepare<T>(string operation, object? arguments, Action<T>? onResult,
        Action<BackendError>? onError)
    {
        // From the clock and the cosmetic dice, which decide nothing in play: no id comes twice, also after a restart.
        var id = $"{Clock.UtcNow.Ticks:x}-{Dice.Cosmetic.NextInt64():x}";
        var noted = new NotedCall(operation, Wire.ToElement(arguments ?? new EmptyArgs()), id);
        return (noted, () => Send(operation, noted.Arguments, noted.RequestId, onResult, onError));
    }

    /// <summary>Saves all progress, notes the calls beside it and then sends them.</summary>
    public static void SendNoted(IReadOnlyList<(NotedCall Call, Action Send)> calls)
    {
        if (calls.Count == 0)
            return;
        NotedCalls.Add(calls.Select(call => call.Call));
        Storage.Flush();
        foreach (var (_, send) in calls)
            send();
    }

    /// <summary>Sends again the noted calls that a closed or killed game left unanswered.</summary>
    public static void SendNoted()
    {
        foreach (var noted in NotedCalls.All)
            Send<JsonElement>(noted.Operation, noted.Arguments, noted.RequestId, null, null);
    }

    private static void Send<T>(string operation, object? arguments, string? noted, Action<T>? onResult, Action<BackendError>? onError)
    {
        var reply = new Lazy<Task<BackendReply>>(() => connection?.SendAsync(operation, arguments, noted)
            ?? Task.FromResult(BackendReply.Failure(BackendErrorCode.ConnectionError, "There is no backend.")));
        if (!scripted)
            _ = reply.Value;
        Pending.Enqueue(new PendingCall(reply, Clock.Frame + ScriptedDelayFrames, answer =>
        {
            if (noted != null && !BackendConnection.IsPassing(answer.Error?.Code))
                NotedCalls.Remove(noted);
            Answer(answer, onResult, onError);
        }));
        DeliverNextFrame();
    }

    /// <summary>The usual way to give up on a call.</summary>
    public static void LogError(BackendError error)
    {
        Log.Error("A backend call failed.");
        Log.Info(error.Report);
    }

    /// <summary>Reads a reply's JSON text; none when it is absent or of another shape.</summary>
    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Wire.Read<T>(json);
        }
        catch (JsonException failure)
        {
            Log.Warning($"A backend reply is not a {typeof(T).Name}: {failure.Message}");
            return null;
        }
    }

    private static void DeliverNextFrame()
    {
        if (delivering || Pending.Count == 0)
            return;
        delivering = true;
        MainThread.Post(Deliver);
    }

    private static void Deliver()
    {
        // Calls that an answer makes wait for a later frame, however fast they are.
        for (var left = Pending.Count; left > 0 && Pending.TryPeek(out var call) && IsDue(call); left--)
        {
            Pending.Dequeue();
            Log.Guard(() => call.Answer(call.Reply.Value.Result));
        }
        delivering = false;
        DeliverNextFrame();
    }

    private static bool IsDue(PendingCall call) => scripted ? Clock.Frame >= call.ScriptedFrame : call.Reply.Value.IsCompleted;

    private static void Answer<T>(BackendReply reply, Action<T>? onResult, Action<BackendError>? onError)
    {
        IsReachable = reply.Error?.Code is not (BackendErrorCode.ConnectionError or BackendErrorCode.Timeout);
        if (reply.Error != null)
        {
            onError?.Invoke(reply.Error);
            return;
        }

        T result;
        try
        {
            result = Wire.Read<T>(reply.Result);
        }
        catch (JsonException)
        {
            onError?.Invoke(new BackendError(BackendErrorCode.InvalidRequest, "The server's answer could not be read."));
            return;
        }
        onResult?.Invoke(result);
    }

    private sealed record PendingCall(Lazy<Task<BackendReply>> Reply, long ScriptedFrame, Action<BackendReply> Answer);
}
