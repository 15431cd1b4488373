using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace App.Network;

/// <summary>The addresses this machine can be reached at, for a host to tell the player who wants to join.</summary>
public static class LocalAddresses
{
    public const int MostShown = 3;

    /// <summary>The IPv4 addresses of the interfaces that are up, loopback last, at most <see cref="MostShown"/>.</summary>
    public static string Describe()
    {
        try
        {
            var addresses = NetworkInterface.GetAllNetworkInterfaces()
                .Where(nic => nic.OperationalStatus == OperationalStatus.Up)
                .SelectMany(nic => nic.GetIPProperties().UnicastAddresses)
                .Select(unicast => unicast.Address)
                .Where(address => address.AddressFamily == AddressFamily.InterNetwork)
                .OrderBy(System.Net.IPAddress.IsLoopback)
                .Select(address => address.ToString())
                .Distinct(StringComparer.Ordinal)
                .Take(MostShown);
            return string.Join(", ", addresses);
        }
        catch (NetworkInformationException)
        {
            return string.Empty;
        }
    }
}
