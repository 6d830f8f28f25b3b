namespace Harnvale;

/// <summary>
/// What an online battle tells the backend at its end: its result and the gold of its rewards. The calls wait until the
/// battle's rewards are saved and then go out with them, so that a game killed in between leaves neither the backend nor
/// the device with the battle. The battle sends its report also when it is left before that.
/// </summary>
public sealed class BattleReport
{
    private readonly List<(NotedCall Call, Action Send)> calls = [];

    public bool IsSent { get; private set; }

    /// <summary>Keeps a call for the report; once the report is out, a call goes at once.</summary>
    public void Add<T>(string operation, object? arguments, Action<T>? onResult, Action<BackendError>? onError)
    {
        if (IsSent)
            BackendClient.Send(operation, arguments, onResult, onError);
        else
            calls.Add(BackendClient.Prepare(operation, arguments, onResult, onError));
    }

    /// <summary>
    /// Saves all progress, notes the calls beside it and sends them. A call that gets no answer stays noted, and the next
    /// login sends it again under the same id, which the backend applies only once.
    /// </summary>
    public void Send()
    {
        if (IsSent)
            return;
        IsSent = true;
        BackendClient.SendNoted(calls);
        calls.Clear();
    }
}
