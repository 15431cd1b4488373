using System.Buffers.Binary;
using System.Text;

namespace GameComponents.Versus.Net;

/// <summary>
/// Finding games on the local network: a joining game broadcasts a request, every host that hears it
/// answers with its port, its version and whether it is free. A request is padded to at least the
/// size of any answer, so that no one can make a host send more than it was sent.
/// </summary>
public static class VersusDiscovery
{
    public const int RequestBytes = 48;

    private const int ReplyHeaderBytes = 5 + 2 + 2 + 1;

    private static ReadOnlySpan<byte> RequestMagic => "BVVS?"u8;

    private static ReadOnlySpan<byte> ReplyMagic => "BVVS!"u8;

    public static byte[] Request()
    {
        var bytes = new byte[RequestBytes];
        RequestMagic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(RequestMagic.Length), VersusProtocol.Version);
        return bytes;
    }

    /// <summary>A request of this protocol, of exactly the request's size.</summary>
    public static bool IsRequest(ReadOnlySpan<byte> bytes) =>
        bytes.Length == RequestBytes && bytes.StartsWith(RequestMagic)
        && BinaryPrimitives.ReadUInt16LittleEndian(bytes[RequestMagic.Length..]) == VersusProtocol.Version;

    public static byte[] Reply(int port, bool busy, string version)
    {
        if (!VersusCodec.IsPlainText(version))
        {
            throw new ArgumentException("A version is 1 to 32 printable ASCII characters.", nameof(version));
        }

        var bytes = new byte[ReplyHeaderBytes + 1 + version.Length];
        ReplyMagic.CopyTo(bytes);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(5), VersusProtocol.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(7), checked((ushort)port));
        bytes[9] = busy ? (byte)1 : (byte)0;
        bytes[10] = (byte)version.Length;
        Encoding.ASCII.GetBytes(version, bytes.AsSpan(11));
        return bytes;
    }

    /// <summary>Reads a host's answer; anything else, or an answer of another protocol, is no game to list.</summary>
    public static bool TryReadReply(ReadOnlySpan<byte> bytes, out VersusHostFound found)
    {
        found = default;
        if (bytes.Length < ReplyHeaderBytes + 2 || bytes.Length > RequestBytes || !bytes.StartsWith(ReplyMagic)
            || BinaryPrimitives.ReadUInt16LittleEndian(bytes[5..]) != VersusProtocol.Version)
        {
            return false;
        }

        var port = BinaryPrimitives.ReadUInt16LittleEndian(bytes[7..]);
        var busy = bytes[9];
        var length = bytes[10];
        if (port == 0 || busy > 1 || bytes.Length != ReplyHeaderBytes + 1 + length)
        {
            return false;
        }

        var text = bytes.Slice(11, length);
        if (text.IndexOfAnyExceptInRange((byte)' ', (byte)'~') >= 0)
        {
            return false;
        }

        var version = Encoding.ASCII.GetString(text);
        if (!VersusCodec.IsPlainText(version))
        {
            return false;
        }

        found = new VersusHostFound(port, busy == 1, version);
        return true;
    }
}
