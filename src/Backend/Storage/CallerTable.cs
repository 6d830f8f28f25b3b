using System.Globalization;

namespace Harnvale.Backend;

/// <summary>
/// What one caller (an address, as the server counts them) has done lately, whatever account it used: the accounts it made,
/// and the results it reported about each player. Each row is a list of times, in seconds since 1970, oldest first.
/// </summary>
internal readonly struct CallerTable(Sql sql)
{
    public const string Accounts = "accounts";

    public static string ResultsOn(string playerId) => "results " + playerId;

    /// <summary>The row's times, with the row held until the transaction ends, so that two requests of one caller count in turn.</summary>
    public List<long> Hold(string caller, string what)
    {
        sql.Execute("INSERT INTO caller_counts (caller, what) VALUES (@caller, @what) ON CONFLICT DO NOTHING", new { caller, what });
        return [.. (sql.First<string>("UPDATE caller_counts SET latest = latest WHERE caller = @caller AND what = @what RETURNING times",
                new { caller, what }) ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(time => long.Parse(time, CultureInfo.InvariantCulture))];
    }

    public void Set(string caller, string what, IReadOnlyList<long> times)
    {
        var text = string.Join(' ', times.Select(time => time.ToString(CultureInfo.InvariantCulture)));
        sql.Execute("UPDATE caller_counts SET times = @text, latest = @latest WHERE caller = @caller AND what = @what",
            new { caller, what, text, latest = times.Count > 0 ? times[^1] : 0 });
    }

    /// <summary>Rows whose every time is older than <paramref name="before"/>, which count for nothing any more.</summary>
    public int RemoveOld(long before) => sql.Execute("DELETE FROM caller_counts WHERE latest < @before", new { before });
}
