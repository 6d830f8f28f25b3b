namespace Harnvale.Backend;

/// <summary>A bound on how many times something may happen in any hour.</summary>
internal static class Hourly
{
    public const long Seconds = 3600;

    /// <summary>A bound of this many is off: nothing is counted against it.</summary>
    public const int Off = int.MaxValue;

    /// <param name="times">When it happened lately, in seconds since 1970, oldest first.</param>
    /// <returns>The times to keep, with now, or none when <paramref name="most"/> of them fall in the last hour.</returns>
    public static List<long>? Admit(IEnumerable<long> times, long now, int most)
    {
        var recent = times.Where(time => time > now - Seconds).ToList();
        if (recent.Count >= most)
            return null;
        recent.Add(now);
        return [.. recent.TakeLast(most)];
    }

    /// <summary>Whether <see cref="Count"/> counts anything for the call: a call from inside the game is bound by nothing.</summary>
    public static bool Binds(Call call, int most) => call.Caller != null && most != Off;

    /// <summary>Counts one more time for the caller, or refuses it and changes nothing. The caller's row is held until the transaction ends.</summary>
    /// <returns>The time counted, which <see cref="Uncount"/> takes back; none when the bound is off.</returns>
    public static long? Count(Call call, string what, int most, Refusal refusal)
    {
        if (!Binds(call, most))
            return null;
        var callers = new CallerTable(call.Sql);
        var times = Admit(callers.Hold(call.Caller!, what), call.Seconds, most) ?? throw refusal;
        callers.Set(call.Caller!, what, times);
        return call.Seconds;
    }

    /// <summary>Takes back a time that <see cref="Count"/> counted, for something that did not happen after all.</summary>
    public static void Uncount(Call call, string what, long time)
    {
        var callers = new CallerTable(call.Sql);
        var times = callers.Hold(call.Caller!, what);
        if (times.Remove(time))
            callers.Set(call.Caller!, what, times);
    }
}
