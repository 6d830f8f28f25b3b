/*
 * Runs PostgreSQL's own command-line tools to create a data folder under the temp path, start a
 * server on it and hand out databases there. The folder and port are chosen before the
 * constructor's body, which returns only with a running server. NewDatabase can then be called
 * repeatedly until Dispose stops the server and deletes its folder.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Harnvale.Dev;

/// <summary>A private PostgreSQL on a free loopback port, started for one test class and thrown away after it.</summary>
public sealed class PostgresCluster : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harnvale-pg-" + Guid.NewGuid().ToString("N"));
    private readonly int port = FreePort();
    private int databases;

    public PostgresCluster()
    {
        // initdb makes tester the superuser, so it may create databases, and trust lets it in
        // without a password, which is why Address carries none.
        Run("initdb", "-D", folder, "-U", "tester", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync");
        Run("pg_ctl", "start", "-w", "-D", folder, "-l", Path.Combine(folder, "log"),
            "-o", $"-p {port} -c listen_addresses=127.0.0.1 -c unix_socket_directories= -c fsync=off");
    }

    public static int FreePort()
    {
        // Port 0 makes the system pick an unused port, which is released again on return so that
        // the server can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <returns>The connection string of a new, empty database.</returns>
    public string NewDatabase()
    {
        // The atomic increment keeps names distinct between threads: test1, then test2.
        var name = "test" + Interlocked.Increment(ref databases);
        // CREATE DATABASE needs a connection to an existing database, and initdb has made
        // postgres.
        using var source = NpgsqlDataSource.Create(Address("postgres") + ";GSS Encryption Mode=Disable");
        source.CreateCommand("CREATE DATABASE " + name).ExecuteNonQuery();
        return Address(name);
    }

    public void Dispose()
    {
        // An immediate stop skips the shutdown checkpoint, which is no loss as the data goes next.
        Run("pg_ctl", "stop", "-w", "-m", "immediate", "-D", folder);
        Directory.Delete(folder, recursive: true);
    }

    private string Address(string database) => $"Host=127.0.0.1;Port={port};Username=tester;Database={database}";

    private static void Run(string tool, params string[] arguments)
    {
        // Debian keeps the server's tools off the path, and PostgreSQL refuses to run as root.
        const string debianHome = "/usr/lib/postgresql";
        var program = Directory.Exists(debianHome) ? Path.Combine(Directory.GetDirectories(debianHome).Max()!, "bin", tool) : tool;
        var start = Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("runuser", ["-u", "postgres", "--", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        // The postgres account may have no access to the caller's current folder.
        start.WorkingDirectory = Path.GetTempPath();
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Reading while the tool runs keeps a long error output from filling the pipe and stalling
        // it.
        var complaints = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} failed: {complaints.Result}");
    }
}
