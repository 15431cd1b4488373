/*
 * Turns versus messages into bytes and back, for a session that exchanges them with another
 * machine. Encode picks the layout by message type and fills the caller's span through SpanWriter,
 * which counts the bytes; TryDecode picks a Read method by the first byte and passes it a
 * SpanReader. The reader remembers a failed read instead of throwing, so TryDecode judges the
 * whole message once, at the end. Each field order stands twice, in Encode and in decoding, and
 * both must change together. IsPlainText guards the texts in both directions and the discovery
 * replies too.
 */
using System.Buffers.Binary;
using System.Text;

namespace GameComponents.Versus.Net;

/// <summary>
/// Writes and reads the protocol's messages, little-endian, each led by its kind. Reading trusts
/// nothing: a message of an unknown kind, of a length its kind does not have, with a number out of
/// its range or a text that is not plain printable ASCII is refused with the reason.
/// </summary>
public static class VersusCodec
{
    /// <summary>
    /// An input on the wire: two bytes of aim and one of buttons.
    /// </summary>
    private const int InputBytes = 3;
    /// <summary>
    /// Kind, match, first frame and count, in that order: 7 bytes before the first input.
    /// </summary>
    private const int InputsHeaderBytes = 1 + 1 + 4 + 1;
    /// <summary>
    /// The acknowledged frame, which follows the last input.
    /// </summary>
    private const int InputsTrailerBytes = 4;

    /// <summary>Writes <paramref name="message"/> into <paramref name="buffer"/>, which needs <see cref="VersusProtocol.MaxMessageBytes"/>; the bytes written.</summary>
    public static int Encode(VersusMessage message, Span<byte> buffer)
    {
        ArgumentNullException.ThrowIfNull(message);
        var writer = new SpanWriter(buffer);
        switch (message)
        {
            case HelloMessage hello:
                writer.Byte(VersusProtocol.Hello);
                writer.Bytes(VersusProtocol.Magic);
                writer.UInt16(hello.Protocol);
                writer.Text(hello.Version);
                break;
            case WelcomeMessage welcome:
                writer.Byte(VersusProtocol.Welcome);
                writer.UInt16(welcome.Protocol);
                writer.Text(welcome.Version);
                break;
            case RefuseMessage refuse:
                writer.Byte(VersusProtocol.Refuse);
                writer.Byte((byte)refuse.Reason);
                writer.UInt16(refuse.Protocol);
                writer.Text(refuse.Version);
                break;
            case ReadyMessage ready:
                writer.Byte(VersusProtocol.Ready);
                writer.Byte(ready.Ready ? (byte)1 : (byte)0);
                break;
            case StartMessage start:
                writer.Byte(VersusProtocol.Start);
                writer.Byte((byte)start.Match);
                writer.Int32(start.Seed);
                // Written without a range check; the caller keeps the delay from 1 to
                // VersusLockstep.MaxInputDelay, or ReadStart at the other end refuses the message.
                writer.Byte((byte)start.InputDelay);
                break;
            case InputsMessage inputs:
                writer.Byte(VersusProtocol.Inputs);
                writer.Byte((byte)inputs.Match);
                writer.UInt32(inputs.FirstFrame);
                // ReadInputs takes only 1 to MaxInputsPerMessage inputs and works out the
                // message's length from this count, so the count has to match the inputs that
                // follow.
                writer.Byte((byte)inputs.Inputs.Count);
                foreach (var input in inputs.Inputs)
                {
                    writer.Int16(input.AimCentidegrees);
                    writer.Byte((byte)input.Buttons);
                }

                writer.UInt32(inputs.Acknowledged);
                break;
            case HashMessage hash:
                writer.Byte(VersusProtocol.Hash);
                writer.Byte((byte)hash.Match);
                writer.UInt32(hash.Frame);
                writer.UInt64(hash.Hash);
                break;
            case RematchMessage rematch:
                writer.Byte(VersusProtocol.Rematch);
                writer.Byte((byte)rematch.Match);
                break;
            case LeaveMessage:
                writer.Byte(VersusProtocol.Leave);
                break;
            default:
                throw new ArgumentException("Not a message of the protocol: " + message.GetType().Name, nameof(message));
        }

        return writer.Written;
    }

    /// <summary>
    /// Encodes on the stack and copies just the bytes written into a new array, which the caller
    /// may keep.
    /// </summary>
    public static byte[] Encode(VersusMessage message)
    {
        Span<byte> buffer = stackalloc byte[VersusProtocol.MaxMessageBytes];
        return buffer[..Encode(message, buffer)].ToArray();
    }

    /// <summary>Reads one message, or says why the bytes are not one.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> bytes, out VersusMessage? message, out string problem)
    {
        message = null;
        problem = string.Empty;
        // Must come first: the kind byte and the slice after it need at least one byte.
        if (bytes.IsEmpty || bytes.Length > VersusProtocol.MaxMessageBytes)
        {
            problem = $"a message of {bytes.Length} bytes";
            return false;
        }

        // The reader starts after the kind byte, so its positions are one less than those in the
        // whole message.
        var reader = new SpanReader(bytes[1..]);
        // Arguments are evaluated left to right, so the reads inside a constructor call follow the
        // wire order. A message built here may hold zeros from reads past the end; the check below
        // discards it.
        message = bytes[0] switch
        {
            VersusProtocol.Hello => ReadHello(ref reader),
            VersusProtocol.Welcome => ReadWelcome(ref reader),
            VersusProtocol.Refuse => ReadRefuse(ref reader),
            VersusProtocol.Ready => ReadReady(ref reader),
            VersusProtocol.Start => ReadStart(ref reader),
            VersusProtocol.Inputs => ReadInputs(ref reader, bytes.Length),
            VersusProtocol.Hash => new HashMessage(reader.Byte(), reader.UInt32(), reader.UInt64()),
            VersusProtocol.Rematch => new RematchMessage(reader.Byte()),
            VersusProtocol.Leave => new LeaveMessage(),
            _ => null,
        };
        // Leftover bytes refuse a message as surely as missing ones: a Leave of two bytes gives a
        // message, but the reader is not at its end.
        if (message is null || !reader.Fine || !reader.AtEnd)
        {
            // The first wording covers an unknown kind and also a value refused while no read ran
            // short, such as a Ready byte of 2. The second covers short messages and those with
            // bytes left over.
            problem = message is null && reader.Fine
                ? $"a message of kind {bytes[0]} ({bytes.Length} bytes)"
                : $"a malformed message of kind {bytes[0]} ({bytes.Length} bytes)";
            // The caller gets no half-read message along with a false result.
            message = null;
            return false;
        }

        return true;
    }

    /// <summary>
    /// The reader goes by ref here and in the other Read methods: it is a struct, and a copy would
    /// keep its progress and its failure from TryDecode.
    /// </summary>
    private static HelloMessage? ReadHello(ref SpanReader reader)
    {
        if (!reader.Expect(VersusProtocol.Magic))
        {
            return null;
        }

        var protocol = reader.UInt16();
        return reader.Text() is { } version ? new HelloMessage(protocol, version) : null;
    }

    private static WelcomeMessage? ReadWelcome(ref SpanReader reader)
    {
        var protocol = reader.UInt16();
        return reader.Text() is { } version ? new WelcomeMessage(protocol, version) : null;
    }

    private static RefuseMessage? ReadRefuse(ref SpanReader reader)
    {
        var reason = reader.Byte();
        var protocol = reader.UInt16();
        var version = reader.Text();
        // The "or" belongs to the pattern, so both reasons need a version text as well.
        return reason is (byte)RefuseReason.Version or (byte)RefuseReason.Busy && version is not null ? new RefuseMessage((RefuseReason)reason, protocol, version) : null;
    }

    private static ReadyMessage? ReadReady(ref SpanReader reader) => reader.Byte() switch
    {
        0 => new ReadyMessage(false),
        1 => new ReadyMessage(true),
        _ => null,
    };

    private static StartMessage? ReadStart(ref SpanReader reader)
    {
        var match = reader.Byte();
        var seed = reader.Int32();
        var delay = reader.Byte();
        // Any seed is accepted; only the delay has a range.
        return delay is >= 1 and <= VersusLockstep.MaxInputDelay ? new StartMessage(match, seed, delay) : null;
    }

    private static InputsMessage? ReadInputs(ref SpanReader reader, int length)
    {
        var match = reader.Byte();
        var first = reader.UInt32();
        var count = reader.Byte();
        // The length here counts the whole message, kind byte included: two inputs need 7 + 2 * 3
        // + 4 = 17 bytes. Checked before the array is made, it also ensures that the reads below
        // cannot run short.
        if (count is < 1 or > VersusProtocol.MaxInputsPerMessage || length != InputsHeaderBytes + (count * InputBytes) + InputsTrailerBytes)
        {
            return null;
        }

        var inputs = new VersusInput[count];
        for (var i = 0; i < count; i++)
        {
            inputs[i] = new VersusInput(reader.Int16(), (VersusButtons)reader.Byte());
            // One invalid input refuses the whole message, so no partial list gets through.
            if (!inputs[i].IsValid)
            {
                return null;
            }
        }

        return new InputsMessage(match, first, inputs, reader.UInt32());
    }

    /// <summary>
    /// Keeps its position in itself, so it must stay one mutable local. A buffer that is too short
    /// makes the writes throw.
    /// </summary>
    private ref struct SpanWriter(Span<byte> buffer)
    {
        private readonly Span<byte> _buffer = buffer;

        public int Written { get; private set; }

        public void Byte(byte value) => _buffer[Written++] = value;

        public void Bytes(ReadOnlySpan<byte> value)
        {
            value.CopyTo(_buffer[Written..]);
            Written += value.Length;
        }

        public void Int16(short value)
        {
            BinaryPrimitives.WriteInt16LittleEndian(_buffer[Written..], value);
            Written += 2;
        }

        /// <summary>
        /// Takes an int and throws OverflowException outside 0 to 65535; unchecked, 70000 would go
        /// out as 4464.
        /// </summary>
        public void UInt16(int value)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(_buffer[Written..], checked((ushort)value));
            Written += 2;
        }

        public void Int32(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(_buffer[Written..], value);
            Written += 4;
        }

        /// <summary>
        /// Frames are long in the game but four bytes on the wire; a negative one, or one above
        /// 4294967295, throws instead of wrapping.
        /// </summary>
        public void UInt32(long value)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(_buffer[Written..], checked((uint)value));
            Written += 4;
        }

        public void UInt64(ulong value)
        {
            BinaryPrimitives.WriteUInt64LittleEndian(_buffer[Written..], value);
            Written += 8;
        }

        public void Text(string value)
        {
            if (!IsPlainText(value))
            {
                throw new ArgumentException("Texts of the protocol are 1 to " + VersusProtocol.MaxVersionLength + " printable ASCII characters.", nameof(value));
            }

            // ASCII takes one byte per character, so the character count is also the byte count:
            // "1.2" becomes 3, 49, 46, 50.
            Byte((byte)value.Length);
            Written += Encoding.ASCII.GetBytes(value, _buffer[Written..]);
        }
    }

    /// <summary>Reads forward; a read past the end gives zeros and leaves the reader not fine.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _at;

        /// <summary>
        /// Once false it stays false, and every later read gives zero or nothing, even if bytes
        /// remain.
        /// </summary>
        public bool Fine { get; private set; } = true;

        public readonly bool AtEnd => _at == _bytes.Length;

        public byte Byte() => Take(1) is { IsEmpty: false } taken ? taken[0] : (byte)0;

        public short Int16() => Take(2) is { IsEmpty: false } taken ? BinaryPrimitives.ReadInt16LittleEndian(taken) : (short)0;

        public int UInt16() => Take(2) is { IsEmpty: false } taken ? BinaryPrimitives.ReadUInt16LittleEndian(taken) : 0;

        public int Int32() => Take(4) is { IsEmpty: false } taken ? BinaryPrimitives.ReadInt32LittleEndian(taken) : 0;

        /// <summary>
        /// Returns long so that values above int.MaxValue stay positive.
        /// </summary>
        public long UInt32() => Take(4) is { IsEmpty: false } taken ? BinaryPrimitives.ReadUInt32LittleEndian(taken) : 0;

        public ulong UInt64() => Take(8) is { IsEmpty: false } taken ? BinaryPrimitives.ReadUInt64LittleEndian(taken) : 0;

        /// <summary>
        /// Takes the bytes even when they differ, so a mismatch leaves the reader fine, while too
        /// few bytes do not.
        /// </summary>
        public bool Expect(ReadOnlySpan<byte> expected) => Take(expected.Length) is { IsEmpty: false } taken && taken.SequenceEqual(expected);

        public string? Text()
        {
            var length = Byte();
            var taken = Take(length);
            // Empty either because the length byte was 0, which leaves the reader fine, or because
            // the text runs past the end, which does not.
            if (taken.IsEmpty)
            {
                return null;
            }

            // Checked as bytes: decoding first would turn any other byte into a printable '?'.
            if (taken.IndexOfAnyExceptInRange((byte)' ', (byte)'~') >= 0)
            {
                return null;
            }

            var text = Encoding.ASCII.GetString(taken);
            // The bytes are known to be printable by now; this adds the upper limit on length.
            return IsPlainText(text) ? text : null;
        }

        /// <summary>
        /// All reads come through here, so the bounds are checked in one place. An empty result
        /// means that nothing was taken, and the position moves only on success.
        /// </summary>
        private ReadOnlySpan<byte> Take(int count)
        {
            if (!Fine || count == 0)
            {
                return [];
            }

            // With 3 bytes left, a read of 4 fails and leaves the position where it was.
            if (_at + count > _bytes.Length)
            {
                Fine = false;
                return [];
            }

            var taken = _bytes.Slice(_at, count);
            _at += count;
            return taken;
        }
    }

    /// <summary>
    /// Null, empty and overlong texts fail, as do control characters and anything beyond '~'; a
    /// space passes.
    /// </summary>
    public static bool IsPlainText(string? text) =>
        text is { Length: >= 1 and <= VersusProtocol.MaxVersionLength } && text.All(character => character is >= ' ' and <= '~');
}
