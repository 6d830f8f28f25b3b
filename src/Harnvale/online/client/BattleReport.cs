namespace Harnvale;

/// <summary>
/// What an online battle tells the backend at its end, its result and the gold of its rewards, and what it counts on the
/// device, its daily and online missions. The calls and the counts wait until the battle's rewards are granted and then
/// are saved with them, so that a game killed in between leaves neither the backend nor the device with the battle. The
/// battle sends its report also when it is left before that.
/// </summary>
public sealed class BattleReport
{
    private readonly List<(NotedCall Call, Action Send)> calls = [];
    private readonly List<Action> counts = [];

    public bool IsSent { get; private set; }

    /// <summary>Keeps a call for the report; once the report is out, a call goes at once.</summary>
    public void Add<T>(string operation, object? arguments, Action<T>? onResult, Action<BackendError>? onError)
    {
        if (IsSent)
            BackendClient.Send(operation, arguments, onResult, onError);
        else
            calls.Add(BackendClient.Prepare(operation, arguments, onResult, onError));
    }

    /// <summary>Keeps a count of the battle on the device for the report; once the report is out, a count is made at once.</summary>
    public void Count(Action count)
    {
        if (IsSent)
            count();
        else
            counts.Add(count);
    }

    /// <summary>
    /// Makes the counts, saves all progress, notes the calls beside it and sends them. A call that gets no answer stays noted, and the next
    /// login sends it again under the same id, which the backend applies only once.
    /// </summary>
    public void Send()
    {
        if (IsSent)
            return;
        IsSent = true;
        // Made in the frame of the rewards and saved in the same write as they and the noted calls.
        counts.ForEach(Log.Guard);
        counts.Clear();
        BackendClient.SendNoted(calls);
        calls.Clear();
    }
}
