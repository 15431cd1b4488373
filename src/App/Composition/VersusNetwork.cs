using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace App.Composition;

/// <summary>Where a networked match is played: a host's port (on one address or all of them), or the host a game joins.</summary>
public sealed record VersusNetwork(bool Hosts, string Address, int Port)
{
    /// <summary>A host on every address of this machine.</summary>
    public static VersusNetwork Host(int port) => new(true, string.Empty, port);

    public static VersusNetwork Join(string address, int port) => new(false, address, port);

    /// <summary>The address a host listens on; none for all of them.</summary>
    public IPAddress? BindAddress => Hosts && IPAddress.TryParse(Address, out var address) ? address : null;

    /// <summary>Reads a host's <c>PORT</c> or <c>ADDRESS:PORT</c> (an IPv4 address, so that it binds to just that one).</summary>
    public static bool TryParseHost(string? text, out VersusNetwork network, out string problem)
    {
        network = Host(0);
        problem = string.Empty;
        if (TryPort(text, out var port))
        {
            network = Host(port);
            return true;
        }

        var colon = text?.LastIndexOf(':') ?? -1;
        if (colon > 0 && TryPort(text![(colon + 1)..], out port)
            && IPAddress.TryParse(text[..colon], out var address) && address.AddressFamily == AddressFamily.InterNetwork)
        {
            network = new VersusNetwork(true, address.ToString(), port);
            return true;
        }

        problem = $"--host takes PORT or ADDRESS:PORT (an IPv4 address, a port from 1 to 65535), not '{text}'.";
        return false;
    }

    /// <summary>Reads <c>HOST:PORT</c>: a name or an address (IPv6 in brackets) and the host's port.</summary>
    public static bool TryParseJoin(string? text, out VersusNetwork network, out string problem)
    {
        network = Join(string.Empty, 0);
        problem = string.Empty;
        var colon = text?.LastIndexOf(':') ?? -1;
        if (colon > 0 && TryPort(text![(colon + 1)..], out var port))
        {
            var host = text[..colon].Trim('[', ']');
            if (host.Length > 0 && Uri.CheckHostName(host) != UriHostNameType.Unknown)
            {
                network = Join(host, port);
                return true;
            }
        }

        problem = $"--join takes HOST:PORT (a name or an address and a port from 1 to 65535), not '{text}'.";
        return false;
    }

    private static bool TryPort(string? text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port is >= 1 and <= 65535;
}
