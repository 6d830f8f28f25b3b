using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Harnvale.Backend;

/// <summary>One file, with many readers beside one writer at a time.</summary>
internal sealed class SqliteDatabase : Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private readonly string connectionString;

    // SQLite would make waiting writers poll; queueing them here hands the file on at once.
    private readonly Lock writer = new();

    public SqliteDatabase(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = ConnectionStringOf(path);
        Read(sql => sql.Execute("PRAGMA journal_mode = WAL"));
    }

    public static bool IsDamage(Exception failure) => failure is SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Moves a damaged file and its journal to an unused name, which it returns.</summary>
    public static string SetAside(string file)
    {
        var path = Path.GetFullPath(file);
        ClosePool(ConnectionStringOf(path));
        var kept = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable{number}").First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, kept + suffix);
        return kept;
    }

    /// <summary>Readers share the file while one writer works, so a few more than the cores keeps them all busy.</summary>
    public override int Parallelism { get; } = 2 * Environment.ProcessorCount;

    public override T Write<T>(Func<Sql, T> change)
    {
        lock (writer)
            return base.Write(change);
    }

    /// <summary>Every write transaction already holds the whole file.</summary>
    public override void LockSchema(Sql sql)
    {
    }

    public override void Dispose() => ClosePool(connectionString);

    protected override DbConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    private static string ConnectionStringOf(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true }.ToString();

    private static void ClosePool(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
