/*
 * Measures how a server process copes with many silent connections. RunAsync starts a server on a
 * scratch database, opens the sockets in parallel through OpenAsync, and times logins one after
 * another while the sockets stay open. It then counts the survivors with IsClosed and reads the
 * server's memory before letting the sockets go. CapOf takes the connection cap from the server's
 * log, and the result gathers it all in one record.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Harnvale.Dev;

/// <summary>Opens connections that never say a word, from several loopback addresses, and times logins while they are held.</summary>
internal static class IdleFlood
{
    public const int LoginCount = 20;
    /// <summary>
    /// Caps connection attempts in progress, not open connections.
    /// </summary>
    private const int OpeningAtOnce = 256;

    // What this process needs for itself besides the silent sockets.
    private const int OwnFiles = 200;

    public static async Task<IdleResult> RunAsync(int? count, int addresses)
    {
        var files = (int)Math.Min(FileLimit(), int.MaxValue);
        // Without a given count, nearly the whole file limit is used: a limit of 1024 gives 824
        // sockets.
        var wanted = count ?? files - OwnFiles;
        using var scratch = new ScratchFolder();
        // Each of its logins makes an account, all from one address.
        using var server = new ServerProcess(Path.Combine(scratch.Path, "server.db"), "--accounts-an-hour", "1000");
        var target = new IPEndPoint(IPAddress.Loopback, server.Address.Port);

        // Each task writes only its own index, so no lock is needed. A slot stays null when its
        // connection failed.
        var sockets = new Socket?[wanted];
        using (var opening = new SemaphoreSlim(OpeningAtOnce))
        {
            await Task.WhenAll(Enumerable.Range(0, wanted).Select(async index =>
            {
                await opening.WaitAsync();
                try
                {
                    // Sources rotate through the loopback addresses: with 3, they run .1, .2, .3,
                    // .1 and so on. The number must be at least 1 for the remainder, and small
                    // enough that the last byte does not wrap.
                    sockets[index] = await OpenAsync(new IPAddress([127, 0, 0, (byte)(1 + index % addresses)]), target);
                }
                finally
                {
                    opening.Release();
                }
            }));
        }
        var opened = sockets.Count(socket => socket != null);

        var times = new List<double>();
        for (var i = 0; i < LoginCount; i++)
        {
            using var player = new BackendConnection(new HttpTransport(server.Address));
            var start = Stopwatch.GetTimestamp();
            var reply = await player.SendAsync(BackendOperation.Login,
                new LoginRequest { TitleId = Wire.DefaultTitleId, CustomId = Guid.NewGuid().ToString("N") });
            // A failed login counts as infinitely slow, so it sorts to the end and drags the
            // median and maximum up instead of vanishing from them.
            times.Add(reply.Error == null ? Stopwatch.GetElapsedTime(start).TotalMilliseconds : double.PositiveInfinity);
        }
        times.Sort();

        // Counted after the logins and before the sockets are disposed, so it shows which
        // connections lasted through the whole measurement.
        var held = sockets.Count(socket => socket != null && !IsClosed(socket));
        var rss = ResidentMegabytes(server.Id);
        foreach (var socket in sockets)
            socket?.Dispose();
        // The times are sorted, so the middle one is the median, the eleventh of twenty, and the
        // last is the slowest. Only finite times count as logins done.
        return new IdleResult(files, CapOf(server), opened, held, times.Count(double.IsFinite),
            Math.Round(times[times.Count / 2], 3), Math.Round(times[^1], 3), rss);
    }

    private static long FileLimit() => Harnvale.Server.ServerLimits.FileLimit ?? OpeningAtOnce * 8;

    /// <returns>None when the server turned it away at once.</returns>
    internal static async Task<Socket?> OpenAsync(IPAddress from, IPEndPoint target)
    {
        // The caller owns the returned socket. A refused connection or one not made within five
        // seconds is disposed here and gives null; other exceptions pass through.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // Port 0 lets the system choose a free port on the given source address.
            socket.Bind(new IPEndPoint(from, 0));
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await socket.ConnectAsync(target, patience.Token);
            return socket;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            socket.Dispose();
            return null;
        }
    }

    /// <summary>A socket that the server closed reads as ready with nothing in it.</summary>
    internal static bool IsClosed(Socket socket)
    {
        try
        {
            // Polling with 0 returns at once. A silent but open connection is not readable, while
            // one with data waiting has Available above 0, so neither counts as closed.
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static int CapOf(ServerProcess server)
    {
        var line = server.Log.FirstOrDefault(text => text.Contains("Holding up to ", StringComparison.Ordinal)) ?? "";
        // 14 is the length of the phrase searched for, so the first word is what follows it:
        // "Holding up to 900 connections" gives 900. A word that is no whole number gives 0.
        var words = line[(line.IndexOf("Holding up to ", StringComparison.Ordinal) + 14)..].Split(' ');
        return int.TryParse(words[0], out var cap) ? cap : 0;
    }

    private static double ResidentMegabytes(int process)
    {
        // Linux reports this figure in kB as the second word of the line, so 52224 becomes 51
        // after the division. Without such a line the result is 0.
        var status = File.ReadAllLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return status == null ? 0 : Math.Round(long.Parse(status.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0);
    }
}

/// <param name="login_ms">The median login while the silent connections were held; login_ms_max the slowest.</param>
internal sealed record IdleResult(
    int file_limit, int connection_cap, int idle_opened, int idle_held, int logins, double login_ms, double login_ms_max, double server_rss_mb);
