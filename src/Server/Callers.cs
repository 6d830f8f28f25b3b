using System.Net;
using System.Net.Sockets;

namespace Harnvale.Server;

/// <summary>Who stands behind an address, for the caps and the rate limit.</summary>
internal static class Callers
{
    private const int NetworkBytes = 8;

    /// <summary>
    /// An IPv6 network of 64 bits is one household's, as one IPv4 address is, however many addresses it hands out; an IPv4
    /// address that comes mapped into IPv6 is that IPv4 address.
    /// </summary>
    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;
        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[NetworkBytes..].Clear();
        return new IPAddress(bytes);
    }
}
