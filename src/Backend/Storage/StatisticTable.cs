namespace Harnvale.Backend;

/// <summary>Player statistics and the boards that they form. Of two equal values, the one reached first ranks higher.</summary>
/// <param name="startElo">The Elo of a player who has none stored yet.</param>
internal readonly struct StatisticTable(Sql sql, long now, int startElo)
{
    private const string Upsert = """
        INSERT INTO statistics (player_id, name, value, reached) VALUES (@playerId, @name, @value, @now)
        ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value, reached = excluded.reached
        """;

    // The page is cut from the index first and only its rows are joined, so a read costs the same on a board of any length.
    private const string RowsOf = """
        SELECT page.player_id, page.value, players.name, players.avatar,
            (SELECT value FROM statistics WHERE player_id = page.player_id AND name = 'Elo'),
            COALESCE((SELECT value FROM statistics WHERE player_id = page.player_id AND name = 'Victory'), 0),
            COALESCE((SELECT value FROM statistics WHERE player_id = page.player_id AND name = 'Defeat'), 0)
        FROM (SELECT player_id, value, reached FROM statistics AS entry WHERE name = @name
        """;
    private const string InOrder =
        ") AS page JOIN players ON players.id = page.player_id ORDER BY page.value DESC, page.reached, page.player_id";
    private const string WithArmy = """
         AND player_id <> @playerId AND EXISTS (SELECT 1 FROM player_data WHERE player_id = entry.player_id AND name = 'Teams')
        """;

    public Dictionary<string, int> All(string playerId) =>
        sql.All<(string, int)>("SELECT name, value FROM statistics WHERE player_id = @playerId", new { playerId }).ToDictionary();

    public int? Get(string playerId, string name) =>
        sql.First<int?>("SELECT value FROM statistics WHERE player_id = @playerId AND name = @name", new { playerId, name });

    public void Set(string playerId, string name, int value) =>
        sql.Execute(Upsert + " WHERE statistics.value <> excluded.value", new { playerId, name, value, now });

    public void KeepHighest(string playerId, string name, int value) =>
        sql.Execute(Upsert + " WHERE statistics.value < excluded.value", new { playerId, name, value, now });

    public List<BoardRow> Top(string name, int start, int count) =>
        Rows(RowsOf + " ORDER BY value DESC, reached, player_id LIMIT @count OFFSET @start" + InOrder, new { name, start, count }, start);

    /// <summary>The other players with an army who stand nearest above and below a value. Their positions mean nothing.</summary>
    public List<BoardRow> DefendersAround(string name, int value, int count, string playerId)
    {
        var parameters = new { name, value, count, playerId };
        return
        [
            .. Rows(RowsOf + WithArmy + " AND value > @value ORDER BY value, reached DESC LIMIT @count" + InOrder, parameters, 0),
            .. Rows(RowsOf + WithArmy + " AND value <= @value ORDER BY value DESC, reached LIMIT @count" + InOrder, parameters, 0),
        ];
    }

    /// <summary>The place, from 1, of a player who has the statistic.</summary>
    public int Place(string playerId, string name) => 1 + sql.First<int>(
        """
        SELECT COUNT(*) FROM statistics AS own JOIN statistics AS other ON other.name = own.name AND other.value >= own.value
        WHERE own.player_id = @playerId AND own.name = @name
            AND (other.value > own.value OR (other.reached, other.player_id) < (own.reached, own.player_id))
        """,
        new { playerId, name });

    private List<BoardRow> Rows(string query, object parameters, int start)
    {
        var unsetElo = startElo;
        return
        [
            .. sql.All<(string Id, int Value, string Name, string Avatar, int? Elo, int Victory, int Defeat)>(query, parameters)
                .Select((row, index) => new BoardRow(start + index + 1, row.Value, new PlayerProfile(row.Id, row.Name, row.Avatar,
                [
                    new(BackendStatistics.Elo, row.Elo ?? unsetElo),
                    new(BackendStatistics.Victory, row.Victory),
                    new(BackendStatistics.Defeat, row.Defeat),
                ]))),
        ];
    }
}
