using System.Data.Common;

namespace Harnvale.Backend;

/// <summary>Where all state lives. The two kinds differ only in how they connect and lock.</summary>
internal abstract class Database : IDisposable
{
    /// <param name="keepsCopy">An SQLite file keeps a copy of itself beside it, renewed after every change.</param>
    /// <param name="report">Told when that copy cannot be renewed.</param>
    public static Database Open(string fileOrConnectionString, bool keepsCopy = false, Action<string>? report = null) =>
        PostgresDatabase.IsConnectionString(fileOrConnectionString)
            ? new PostgresDatabase(fileOrConnectionString)
            : new SqliteDatabase(fileOrConnectionString, keepsCopy, report);

    public T Read<T>(Func<Sql, T> read)
    {
        using var connection = Connect();
        return read(new Sql(connection, null));
    }

    /// <summary>Runs one transaction, which is on disk when this returns and undone when it throws.</summary>
    public virtual T Write<T>(Func<Sql, T> change)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        var result = change(new Sql(connection, transaction));
        transaction.Commit();
        return result;
    }

    /// <summary>How many connections it serves at once.</summary>
    public abstract int Parallelism { get; }

    /// <summary>Keeps other servers that start at the same moment out until the transaction ends.</summary>
    public abstract void LockSchema(Sql sql);

    public abstract void Dispose();

    protected abstract DbConnection Connect();
}
