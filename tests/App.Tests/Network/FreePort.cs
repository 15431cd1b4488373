using System.Net;
using System.Net.Sockets;

namespace App.Tests.Network;

internal static class FreePort
{
    /// <summary>A UDP port of the loopback no one listens on at this moment.</summary>
    public static int Udp()
    {
        using var socket = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.Client.LocalEndPoint!).Port;
    }
}
