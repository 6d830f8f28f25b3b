using System.Diagnostics;

namespace Harnvale.Dev;

/// <summary>The real server program, listening on a free loopback port.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Ready = "Listening on ";

    private readonly Process process;

    public ServerProcess(string database, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Harnvale.Server.dll");
        string[] arguments = [program, "--urls", "http://127.0.0.1:0", "--db", database, .. options];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var line = "";
        while (!line.StartsWith(Ready, StringComparison.Ordinal))
            line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        Address = new Uri(line[Ready.Length..]);
    }

    public Uri Address { get; }

    public void Kill() => process.Kill();

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
