using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Harnvale.Backend;

/// <summary>One file, with many readers beside one writer at a time.</summary>
internal sealed class SqliteDatabase : Database
{
    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const string CopySuffix = ".bak";
    private const string Unfinished = ".tmp";

    private readonly string connectionString;
    private readonly string? copy;
    private readonly Outage unrenewed;

    // SQLite would make waiting writers poll; queueing them here hands the file on at once.
    private readonly Lock writer = new();

    /// <param name="keepsCopy">Renews a copy of the whole file after each change, for <see cref="Restore"/>.</param>
    /// <param name="report">Told when the copy cannot be renewed, once until it is renewed again or fails for another reason.</param>
    public SqliteDatabase(string file, bool keepsCopy = false, Action<string>? report = null)
    {
        unrenewed = new Outage(report ?? (_ => { }));
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connectionString = ConnectionStringOf(path);
        Read(sql => sql.Execute("PRAGMA journal_mode = WAL"));
        if (!keepsCopy)
            return;
        copy = CopyOf(path);

        // A damaged page far from the tables that opening touches would otherwise fail only the request that meets it.
        if (Read(sql => sql.First<string>("PRAGMA quick_check")) is not "ok" and var problem)
            throw new SqliteException($"The database is damaged: {problem}", Corrupt);
        if (!File.Exists(copy))
            KeepCopy();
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

    /// <summary>Whether a file that is missing or empty, and would start afresh, has a copy to come back from.</summary>
    public static bool IsLost(string file) => new FileInfo(file) is { Exists: false } or { Length: 0 } && File.Exists(CopyOf(file));

    /// <summary>Puts the copy in the file's place, once the file has been set aside. False when there is no copy.</summary>
    public static bool Restore(string file)
    {
        var path = Path.GetFullPath(file);
        if (!File.Exists(CopyOf(path)))
            return false;
        File.Copy(CopyOf(path), path + Unfinished, overwrite: true);
        File.Move(path + Unfinished, path);
        return true;
    }
    /// <summary>Readers share the file while one writer works, so a few more than the cores keeps them all busy.</summary>
    public override int Parallelism { get; } = 2 * Environment.ProcessorCount;

    public override T Write<T>(Func<Sql, T> change)
    {
        lock (writer)
        {
            var result = base.Write(change);
            if (copy != null)
                KeepCopy();
            return result;
        }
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

    private static string CopyOf(string file) => Path.GetFullPath(file) + CopySuffix;

    private static string ConnectionStringOf(string path) =>
        new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true }.ToString();

    private static void ClosePool(string connectionString)
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    /// <summary>
    /// The copy is written beside its place and then put there, so a kill leaves the copy before. The change is made already,
    /// so a copy that fails is told and tried again with the next change; the same failure again is not told anew.
    /// </summary>
    private void KeepCopy()
    {
        var unfinished = copy + Unfinished;
        try
        {
            File.Delete(unfinished);
            using (var source = (SqliteConnection)Connect())
            using (var target = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = unfinished, Pooling = false }.ToString()))
            {
                target.Open();
                source.BackupDatabase(target);
            }
            File.Move(unfinished, copy!, overwrite: true);
            unrenewed.Heal();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or SqliteException)
        {
            unrenewed.Fail($"The copy of the database could not be renewed: {failure.Message}");
        }
    }
}
