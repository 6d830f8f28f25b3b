namespace Harnvale.Engine;

/// <summary>Calls that behaviours have put off on scaled time. They outlast deactivation, but not destruction.</summary>
internal static class LaterCalls
{
    private static readonly List<(Behaviour Owner, Action Action, Wait Wait, long Frame)> Pending = [];

    public static void Add(Behaviour owner, float seconds, Action action) =>
        Pending.Add((owner, action, Wait.Seconds(seconds), Clock.Frame));

    public static bool Has(Behaviour owner, Action? action) => Next(owner, action) >= 0;

    public static void Cancel(Behaviour owner, Action? action)
    {
        for (var i = Next(owner, action); i >= 0; i = Next(owner, action))
            Pending.RemoveAt(i);
    }

    public static void RunDue()
    {
        for (var i = 0; i < Pending.Count && Clock.TimeScale > 0; i++)
        {
            var call = Pending[i];
            if (call.Frame == Clock.Frame || !call.Wait.IsOver)
                continue;
            Pending.RemoveAt(i);
            Log.Guard(call.Action);
            // The call may have cancelled others, so look again from the start.
            i = -1;
        }
    }

    private static int Next(Behaviour owner, Action? action)
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].Owner == owner && (action == null || Pending[i].Action == action))
                return i;
        }
        return -1;
    }
}
