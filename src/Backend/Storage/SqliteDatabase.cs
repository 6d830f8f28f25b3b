using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Harnvale.Backend;

/// <summary>One file, with many readers beside one writer at a time.</summary>
internal sealed class SqliteDatabase : Database
{
    private readonly string connectionString;

    // SQLite would make waiting writers poll; queueing them here hands the file on at once.
    private readonly Lock writer = new();

    public SqliteDatabase(string file)
    {
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true }.ToString();
        Read(sql => sql.Execute("PRAGMA journal_mode = WAL"));
    }

    public override T Write<T>(Func<Sql, T> change)
    {
        lock (writer)
            return base.Write(change);
    }

    /// <summary>Every write transaction already holds the whole file.</summary>
    public override void LockSchema(Sql sql)
    {
    }

    public override void Dispose()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    protected override DbConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
