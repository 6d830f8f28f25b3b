namespace Harnvale.Backend;

/// <summary>What a player has done since the last check-in.</summary>
/// <param name="Day">Days since the year 1; 0 before the first check-in.</param>
/// <param name="Claims">One bit for each mission type.</param>
internal sealed record MissionDay(int Day, int Wins, int Claims);

/// <summary>The results of a duel that may still be reported: one for the opponent, one for oneself.</summary>
[Flags]
internal enum DuelResults
{
    None = 0,
    Opponent = 1,
    Own = 2,
    Both = Opponent | Own,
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

    /// <summary>The opponent read last, and which results of that duel are still to come.</summary>
    public (string Opponent, DuelResults Open) Duel(string id)
    {
        var (opponent, open) = sql.First<(string, int)>("SELECT last_opponent, open_results FROM players WHERE id = @id", new { id });
        return (opponent, (DuelResults)open);
    }

    /// <summary>A new duel, whose two results are both still to come.</summary>
    public void OpenDuel(string id, string opponent) => sql.Execute(
        "UPDATE players SET last_opponent = @opponent, open_results = @open WHERE id = @id",
        new { id, opponent, open = (int)DuelResults.Both });

    public void SetOpenResults(string id, DuelResults open) =>
        sql.Execute("UPDATE players SET open_results = @open WHERE id = @id", new { id, open = (int)open });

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
