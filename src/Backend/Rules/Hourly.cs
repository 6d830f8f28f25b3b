namespace Harnvale.Backend;

/// <summary>A bound on how many times something may happen in any hour.</summary>
internal static class Hourly
{
    public const long Seconds = 3600;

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

    /// <summary>Counts one more time for the caller, or refuses it and changes nothing.</summary>
    public static void Count(Call call, string what, int most, Refusal refusal)
    {
        var callers = new CallerTable(call.Sql);
        var times = Admit(callers.Hold(call.Caller!, what), call.Seconds, most) ?? throw refusal;
        callers.Set(call.Caller!, what, times);
    }
}
