namespace Harnvale.Dev;

/// <summary>The database that a measurement of the server runs on, made for it and thrown away after it where it is a scratch one.</summary>
internal sealed class ScratchDatabase : IDisposable
{
    public const string Description =
        "sqlite (a scratch file), postgres (a scratch cluster of its own), or a scratch SQLite file or PostgreSQL connection string.";

    private readonly ScratchFolder folder = new();
    private readonly PostgresCluster? cluster;

    public ScratchDatabase(string named)
    {
        cluster = named == "postgres" ? new PostgresCluster() : null;
        Address = cluster?.NewDatabase() ?? (named == "sqlite" ? Path.Combine(folder.Path, "scratch.db") : named);
    }

    /// <summary>An SQLite file or a PostgreSQL connection string.</summary>
    public string Address { get; }

    public void Dispose()
    {
        cluster?.Dispose();
        folder.Dispose();
    }
}
