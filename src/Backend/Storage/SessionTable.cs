namespace Harnvale.Backend;

/// <summary>Open sessions. Only a token's hash is kept, so a copy of the database lets nobody in.</summary>
internal readonly struct SessionTable(Sql sql)
{
    public void Add(string token, string playerId, long expires) => sql.Execute(
        "INSERT INTO sessions (token_hash, player_id, expires) VALUES (@hash, @playerId, @expires)",
        new { hash = Keys.Hash(token), playerId, expires });

    public string? PlayerOf(string token, long now) => sql.First<string>(
        "SELECT player_id FROM sessions WHERE token_hash = @hash AND expires > @now", new { hash = Keys.Hash(token), now });

    public int RemoveExpired(long now) => sql.Execute("DELETE FROM sessions WHERE expires <= @now", new { now });
}
