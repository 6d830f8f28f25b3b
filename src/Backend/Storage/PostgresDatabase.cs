/*
 * Serves connections from one pooled data source, built once from the connection string and closed
 * by Dispose.
 */
using System.Data.Common;
using Npgsql;

namespace Harnvale.Backend;

/// <summary>A PostgreSQL database, which several servers may share.</summary>
internal sealed class PostgresDatabase : Database
{
    // Three servers fit within PostgreSQL's usual limit of 100 connections.
    private const int DefaultPoolSize = 30;
    private const long SchemaLockKey = 0x4841524E;

    private readonly NpgsqlDataSource source;

    public PostgresDatabase(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // The default applies only when the string doesn't set a size itself.
        if (!settings.ShouldSerialize("Maximum Pool Size"))
            settings.MaxPoolSize = DefaultPoolSize;
        if (!settings.ShouldSerialize("GSS Encryption Mode"))
            settings.GssEncryptionMode = GssEncryptionMode.Disable;
        source = NpgsqlDataSource.Create(settings);
        Parallelism = settings.MaxPoolSize;
    }

    public override int Parallelism { get; }

    /// <summary>
    /// "Host=db;Database=game" matches by its first setting; a path such as data/game.db has no "="
    /// and goes to SQLite.
    /// </summary>
    public static bool IsConnectionString(string text) => text.Split(';').Any(setting =>
        setting.Split('=') is [var name, _, ..] && name.Trim().ToLowerInvariant() is "host" or "server");

    /// <summary>
    /// PostgreSQL frees this lock when the transaction ends, so the Sql must carry one or the lock
    /// is gone after this statement.
    /// </summary>
    public override void LockSchema(Sql sql) => sql.Execute("SELECT pg_advisory_xact_lock(@key)", new { key = SchemaLockKey });

    public override void Dispose() => source.Dispose();

    protected override DbConnection Connect() => source.OpenConnection();
}
