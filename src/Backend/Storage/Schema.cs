/*
 * Brings a database up to the newest table layout by running, in order, the steps it has not yet
 * had. Migrate compares the highest number in schema_versions with the count of steps, and records
 * a row after each step it runs. Run through Database.Write, a failure undoes the steps together
 * with their rows. Servers sharing a database need LockSchema first in that transaction, or two
 * could read the same version and run the same step.
 */
namespace Harnvale.Backend;

/// <summary>The tables. To change them, add a step; a step that has shipped is never edited.</summary>
internal static class Schema
{
    /// <summary>
    /// A step's position is its identity: the one at index 0 leads to version 1. Inserting,
    /// removing or reordering steps would make existing databases skip or repeat some, so new ones
    /// go at the end.
    /// </summary>
    private static readonly string[] Steps =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            secret_hash TEXT UNIQUE,
            name TEXT NOT NULL DEFAULT '',
            avatar TEXT NOT NULL DEFAULT '',
            changes BIGINT NOT NULL DEFAULT 0,
            last_opponent TEXT NOT NULL DEFAULT '',
            check_in_day INTEGER NOT NULL DEFAULT 0,
            day_wins INTEGER NOT NULL DEFAULT 0,
            day_claims INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players (id),
            expires BIGINT NOT NULL);
        CREATE TABLE statistics (
            player_id TEXT NOT NULL REFERENCES players (id),
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            reached BIGINT NOT NULL,
            PRIMARY KEY (player_id, name));
        CREATE INDEX statistics_by_place ON statistics (name, value DESC, reached, player_id);
        CREATE TABLE player_data (
            player_id TEXT NOT NULL REFERENCES players (id),
            name TEXT NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player_id, name));
        CREATE TABLE receipts (
            player_id TEXT NOT NULL,
            request_id TEXT NOT NULL,
            result TEXT NOT NULL,
            created BIGINT NOT NULL,
            PRIMARY KEY (player_id, request_id));
        CREATE TABLE boss_slots (
            slot INTEGER PRIMARY KEY,
            player_id TEXT REFERENCES players (id),
            taken BIGINT NOT NULL DEFAULT 0);
        INSERT INTO boss_slots (slot) VALUES (0), (1), (2), (3), (4), (5), (6), (7), (8), (9);
        """,
        "ALTER TABLE players ADD COLUMN open_results INTEGER NOT NULL DEFAULT 0",
        """
        ALTER TABLE players ADD COLUMN grant_day INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN day_granted BIGINT NOT NULL DEFAULT 0;
        """,
        """
        ALTER TABLE players ADD COLUMN read_at BIGINT NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN read_slot INTEGER NOT NULL DEFAULT -1;
        ALTER TABLE players ADD COLUMN recent_fights TEXT NOT NULL DEFAULT '';
        """,
        """
        CREATE TABLE caller_counts (
            caller TEXT NOT NULL,
            what TEXT NOT NULL,
            times TEXT NOT NULL DEFAULT '',
            latest BIGINT NOT NULL DEFAULT 0,
            PRIMARY KEY (caller, what));
        CREATE INDEX caller_counts_by_latest ON caller_counts (latest);
        """,
    ];

    /// <summary>
    /// MAX over an empty table is NULL, which becomes 0. The table must exist already, so Migrate
    /// creates it first.
    /// </summary>
    public static int Version(Sql sql) => sql.First<int>("SELECT COALESCE(MAX(version), 0) FROM schema_versions");

    public static void Migrate(Sql sql)
    {
        sql.Execute("CREATE TABLE IF NOT EXISTS schema_versions (version INTEGER PRIMARY KEY)");
        var version = Version(sql);
        // Refuses a database with more steps than are known here, before any step runs.
        if (version > Steps.Length)
            throw new InvalidDataException($"The database has version {version}, and this program knows only {Steps.Length}. Update it.");
        while (version < Steps.Length)
        {
            // The increment comes after the lookup: at version 3 this runs Steps[3], and the row
            // then recorded is 4.
            sql.Execute(Steps[version++]);
            sql.Execute("INSERT INTO schema_versions (version) VALUES (@version)", new { version });
        }
    }
}
