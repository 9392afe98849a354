using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace OneButtonParty.Phones;

/// <summary>The addresses a phone on the same network can reach and nobody beyond it: IPv4's private ranges.</summary>
internal static class LanAddresses
{
    /// <summary>10/8, 172.16/12 and 192.168/16; never a public address, a link-local one or loopback.</summary>
    public static bool IsPrivate(IPAddress address)
    {
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        Span<byte> b = stackalloc byte[4];
        address.TryWriteBytes(b, out _);
        return b[0] == 10 || (b[0] == 172 && (b[1] & 0xF0) == 16) || (b[0] == 192 && b[1] == 168);
    }

    /// <summary>This computer's private addresses on interfaces that are up, in the system's order.</summary>
    public static List<IPAddress> Find()
    {
        var found = new List<IPAddress>();
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException)
        {
            return found;
        }
        foreach (var nic in interfaces)
        {
            if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
            foreach (var u in nic.GetIPProperties().UnicastAddresses)
                if (IsPrivate(u.Address) && !found.Contains(u.Address)) found.Add(u.Address);
        }
        return found;
    }
}
