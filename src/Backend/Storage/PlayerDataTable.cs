/*
 * Reads and writes named texts for a player through the Sql it is given, so each call runs on that
 * Sql's connection and within its transaction, if it has one.
 */
namespace Harnvale.Backend;

/// <summary>The public texts of each player: army and unit levels. Nothing private is kept here.</summary>
internal readonly struct PlayerDataTable(Sql sql)
{
    public Dictionary<string, string> All(string playerId) =>
        sql.All<(string, string)>("SELECT name, value FROM player_data WHERE player_id = @playerId", new { playerId }).ToDictionary();

    public string? Get(string playerId, string name) =>
        sql.First<string>("SELECT value FROM player_data WHERE player_id = @playerId AND name = @name", new { playerId, name });

    /// <summary>
    /// Player and name together form the primary key, so setting a name again replaces its value.
    /// </summary>
    public void Set(string playerId, string name, string value) => sql.Execute(
        """
        INSERT INTO player_data (player_id, name, value) VALUES (@playerId, @name, @value)
        ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value
        """,
        new { playerId, name, value });
}
