using System.Globalization;

namespace Harnvale.Backend;

/// <summary>What a player has done since the last check-in.</summary>
/// <param name="Day">Days since the year 1; 0 before the first check-in.</param>
/// <param name="Claims">One bit for each mission type.</param>
internal sealed record MissionDay(int Day, int Wins, int Claims);

/// <summary>The results of a duel that may still be reported: one for the opponent, one for oneself, and a boss slot's claim.</summary>
[Flags]
internal enum DuelResults
{
    None = 0,
    Opponent = 1,
    Own = 2,
    Both = Opponent | Own,
    Slot = 4,
}

/// <summary>The opponent read last, and what of that duel may still be reported.</summary>
/// <param name="ReadAt">When the opponent was read, in milliseconds since 1970.</param>
/// <param name="Slot">The boss slot that the opponent held, or guarded, when read; -1 for an ordinary duel.</param>
internal sealed record Duel(string Opponent, DuelResults Open, long ReadAt, int Slot)
{
    /// <summary>What the duel offered when it was read, before any result came.</summary>
    public DuelResults Opened => Slot >= 0 ? DuelResults.Both | DuelResults.Slot : DuelResults.Both;
}

/// <summary>Accounts, and the private things kept about each.</summary>
internal readonly struct PlayerTable(Sql sql)
{
    /// <param name="secretHash">None for a computer player, whom nobody can log in as.</param>
    /// <returns>False when the id or the secret is taken.</returns>
    public bool Add(string id, string? secretHash, string name = "", string avatar = "") => sql.Execute(
        "INSERT INTO players (id, secret_hash, name, avatar) VALUES (@id, @secretHash, @name, @avatar) ON CONFLICT DO NOTHING",
        new { id, secretHash, name, avatar }) == 1;

    public string? WithSecret(string secretHash) =>
        sql.First<string>("SELECT id FROM players WHERE secret_hash = @secretHash", new { secretHash });

    /// <summary>Name and avatar, without statistics.</summary>
    public PlayerProfile Profile(string id)
    {
        var (name, avatar) = Keys.IsWellFormed(id, Keys.PlayerIdLength)
            ? sql.First<(string?, string)>("SELECT name, avatar FROM players WHERE id = @id", new { id })
            : default;
        return new PlayerProfile(id, name ?? throw new Refusal(BackendErrorCode.PlayerNotFound, "There is no such player."), avatar);
    }

    /// <summary>Holds the players until the transaction ends. Always in id order, so two who duel each other cannot deadlock.</summary>
    public void Lock(params string?[] ids)
    {
        var named = ids.OfType<string>().Where(id => Keys.IsWellFormed(id, Keys.PlayerIdLength));
        foreach (var id in named.Distinct().Order(StringComparer.Ordinal))
            sql.Execute("UPDATE players SET changes = changes + 1 WHERE id = @id", new { id });
    }

    public void SetName(string id, string name) => sql.Execute("UPDATE players SET name = @name WHERE id = @id", new { id, name });

    public void SetAvatar(string id, string avatar) =>
        sql.Execute("UPDATE players SET avatar = @avatar WHERE id = @id", new { id, avatar });

    public Duel Duel(string id)
    {
        var (opponent, open, readAt, slot) = sql.First<(string, int, long, int)>(
            "SELECT last_opponent, open_results, read_at, read_slot FROM players WHERE id = @id", new { id });
        return new Duel(opponent, (DuelResults)open, readAt, slot);
    }

    /// <summary>A new duel, whose results are all still to come.</summary>
    public void OpenDuel(string id, string opponent, long readAt, int slot) => sql.Execute(
        "UPDATE players SET last_opponent = @opponent, open_results = @open, read_at = @readAt, read_slot = @slot WHERE id = @id",
        new { id, opponent, open = (int)new Duel(opponent, DuelResults.None, readAt, slot).Opened, readAt, slot });

    public void SetOpenResults(string id, DuelResults open) =>
        sql.Execute("UPDATE players SET open_results = @open WHERE id = @id", new { id, open = (int)open });

    /// <summary>When the player's latest fights were reported, in seconds since 1970, oldest first.</summary>
    public List<long> RecentFights(string id) =>
        [.. (sql.First<string>("SELECT recent_fights FROM players WHERE id = @id", new { id }) ?? "")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(time => long.Parse(time, CultureInfo.InvariantCulture))];

    public void SetRecentFights(string id, IEnumerable<long> fights)
    {
        var times = string.Join(' ', fights.Select(time => time.ToString(CultureInfo.InvariantCulture)));
        sql.Execute("UPDATE players SET recent_fights = @times WHERE id = @id", new { id, times });
    }

    /// <returns>The gold granted on a day, which is counted in days since the year 1.</returns>
    public long GrantedOn(string id, int day) =>
        sql.First<long>("SELECT day_granted FROM players WHERE id = @id AND grant_day = @day", new { id, day });

    public void SetGranted(string id, int day, long gold) =>
        sql.Execute("UPDATE players SET grant_day = @day, day_granted = @gold WHERE id = @id", new { id, day, gold });

    public MissionDay Day(string id)
    {
        var (day, wins, claims) =
            sql.First<(int, int, int)>("SELECT check_in_day, day_wins, day_claims FROM players WHERE id = @id", new { id });
        return new MissionDay(day, wins, claims);
    }

    public void SetDay(string id, MissionDay day) => sql.Execute(
        "UPDATE players SET check_in_day = @Day, day_wins = @Wins, day_claims = @Claims WHERE id = @id",
        new { id, day.Day, day.Wins, day.Claims });
}
