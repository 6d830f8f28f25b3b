using System.Collections.Concurrent;
using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>The real server program, listening on a free loopback port.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Ready = "Listening on ";
    private const int KeptLines = 1000;

    private readonly Process process;
    private readonly ConcurrentQueue<string> log = new();

    /// <summary>
    /// For games that play at the processor's pace: their battles last seconds of the server's time, and a run may send many
    /// calls a second from one address.
    /// </summary>
    public static readonly string[] ForMachineSpeed = ["--rate", "1000", "--shortest-fight", "0"];

    public ServerProcess(string database, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Harnvale.Server.dll");
        string[] arguments = [program, "--urls", "http://127.0.0.1:0", "--db", database, .. options];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var line = "";
        while (!line.StartsWith(Ready, StringComparison.Ordinal))
        {
            line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
            log.Enqueue(line);
        }
        Address = new Uri(line[Ready.Length..]);

        // A server that could not write its log would stop answering.
        Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } written)
            {
                log.Enqueue(written);
                while (log.Count > KeptLines)
                    log.TryDequeue(out var _);
            }
        });
    }

    public Uri Address { get; }

    /// <summary>What the server has written so far.</summary>
    public IReadOnlyCollection<string> Log => log;

    public int Id => process.Id;

    public void Kill() => process.Kill();

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
