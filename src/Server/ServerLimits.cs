using System.Net;
using System.Runtime.InteropServices;

namespace Harnvale.Server;

/// <summary>How much of the machine strangers may hold: connections, and whose word on a caller's address is taken.</summary>
public sealed record ServerLimits
{
    // Files that the process needs besides its connections: the database's, the log, the runtime's own.
    private const int KeptFiles = 256;

    // One address rarely stands for more than a household or a school; the rest stays free for everybody else.
    private const int ShareOfOneAddress = 16;

    // Where the system cannot tell a process's file limit.
    private const int UsualConnections = 8192;

    public int Connections { get; init; } = UsualConnections;

    public int ConnectionsPerAddress { get; init; } = UsualConnections / ShareOfOneAddress;

    /// <summary>How long a new connection may stay silent before it is closed, and how long its headers may take.</summary>
    public TimeSpan HeaderTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a request may take to arrive whole, headers and body, from its first byte. Requests here are small.</summary>
    public TimeSpan RequestTime { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The reverse proxies believed about the address they forward for. Each one's connections count as one caller's in the
    /// fair share of connections, beyond the cap on one address.
    /// </summary>
    public IReadOnlyList<IPNetwork> Proxies { get; init; } = [];

    /// <summary>The process's limit on open files, or none where the system has no such limit.</summary>
    public static long? FileLimit { get; } = ReadFileLimit();

    /// <summary>The caps that fit under the process's file limit, with room kept for the files it needs besides.</summary>
    public static ServerLimits ForThisProcess(int? connections = null)
    {
        if (connections is <= 0)
            throw new ArgumentOutOfRangeException(nameof(connections), "A server holds at least one connection.");
        var total = connections
            ?? (FileLimit is { } files ? (int)Math.Clamp(files - Math.Max(KeptFiles, files / 10), 1, int.MaxValue) : UsualConnections);
        return new ServerLimits { Connections = total, ConnectionsPerAddress = Math.Max(1, total / ShareOfOneAddress) };
    }

    public bool IsProxy(IPAddress address) => Proxies.Any(proxy => proxy.Contains(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address));

    private static long? ReadFileLimit()
    {
        int? resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 8 : null;
        if (resource is not { } nofile || GetRLimit(nofile, out var limit) != 0)
            return null;
        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static extern int GetRLimit(int resource, out RLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct RLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
