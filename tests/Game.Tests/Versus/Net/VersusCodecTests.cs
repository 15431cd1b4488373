/*
 * Checks the wire form of versus messages by passing them through VersusCodec.Encode and
 * TryDecode. AllKinds holds sample messages: the round-trip theory decodes and encodes them again,
 * and the random test encodes them as starting material for Damage. Malformed pairs a description
 * with bytes laid out by hand, or with a valid message that Bytes has overwritten or a range has
 * cut short. Two outcomes are acceptable: a message that encodes back to the same bytes, or a
 * refusal with a null message and a reason.
 */
using GameComponents.Versus;
using GameComponents.Versus.Net;

namespace Game.Tests.Versus.Net;

public sealed class VersusCodecTests
{
    /// <summary>
    /// Several samples sit at the edge of what a field holds: match 255 fills its byte, the first
    /// frame is close to the top of a uint, the aims stand on both limits, and the longest version
    /// text has exactly 32 characters, one fewer than the 33 that Malformed expects to be refused.
    /// </summary>
    private static readonly VersusMessage[] AllKinds =
    [
        new HelloMessage(VersusProtocol.Version, "0.1.0"),
        new WelcomeMessage(7, "a-32-character-version-string-!!"),
        new RefuseMessage(RefuseReason.Busy, VersusProtocol.Version, "2.0"),
        new ReadyMessage(true),
        new ReadyMessage(false),
        new StartMessage(255, -123456789, VersusLockstep.MaxInputDelay),
        new InputsMessage(3, uint.MaxValue - 5, [new VersusInput(VersusInput.AimLimit, VersusButtons.Shoot), new VersusInput(-VersusInput.AimLimit, VersusButtons.Swap | VersusButtons.Shoot)], 42),
        new HashMessage(9, 123_456, 0xDEADBEEF_CAFEF00DUL),
        new RematchMessage(1),
        new LeaveMessage(),
    ];

    public static TheoryData<VersusMessage> EveryKind => [.. AllKinds];

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_message_reads_back_as_it_was_written(VersusMessage message)
    {
        var bytes = VersusCodec.Encode(message);

        Assert.True(VersusCodec.TryDecode(bytes, out var read, out var problem), problem);
        Assert.Equal(Describe(message), Describe(read!));
        // Encoding again also catches a difference that the text from Describe would not show.
        Assert.Equal(bytes, VersusCodec.Encode(read!));
    }

    [Fact]
    public void The_most_inputs_a_message_carries_fit_in_the_longest_message()
    {
        // An inputs message takes 11 bytes (kind, match, four for the first frame, count, four for
        // the confirmation) plus 3 for an input, so 11 + 3n must stay within MaxMessageBytes when
        // MaxInputsPerMessage grows.
        var inputs = Enumerable.Repeat(new VersusInput(VersusInput.AimLimit, VersusInput.AllButtons), VersusProtocol.MaxInputsPerMessage).ToArray();

        var bytes = VersusCodec.Encode(new InputsMessage(1, 0, inputs, 0));

        Assert.InRange(bytes.Length, 1, VersusProtocol.MaxMessageBytes);
        Assert.True(VersusCodec.TryDecode(bytes, out _, out _));
    }

    /// <summary>
    /// Numbers are laid out low byte first: a hello is its kind, four magic bytes, a two-byte
    /// protocol (1, 0), a text length and the text. The aim row writes 0x10 and 0x27 at offsets 7
    /// and 8, which reads as 0x2710, or 10,000. A change of layout moves these offsets, and rows
    /// could then be refused for another reason than the one they name.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "nothing", [] },
        { "an unknown kind", [200] },
        { "kind 0", [0] },
        { "a leave with a tail", [VersusProtocol.Leave, 0] },
        { "a ready of 2", [VersusProtocol.Ready, 2] },
        { "a ready cut short", [VersusProtocol.Ready] },
        { "a hello without the magic", Bytes(new HelloMessage(1, "0.1.0"), at: 1, value: (byte)'X') },
        { "a hello whose text is empty", [VersusProtocol.Hello, .. "BVVS"u8, 1, 0, 0] },
        { "a hello whose text is longer than it says", [VersusProtocol.Hello, .. "BVVS"u8, 1, 0, 9, (byte)'a'] },
        { "a hello whose text is not ASCII", [VersusProtocol.Hello, .. "BVVS"u8, 1, 0, 2, 0xC3, 0xA9] },
        { "a hello whose text has a control character", [VersusProtocol.Hello, .. "BVVS"u8, 1, 0, 1, 7] },
        { "a hello whose text is 33 characters", [VersusProtocol.Hello, .. "BVVS"u8, 1, 0, 33, .. Enumerable.Repeat((byte)'a', 33)] },
        { "a refusal for no reason", [VersusProtocol.Refuse, 7, 1, 0, 1, (byte)'1'] },
        { "a start with no delay", [VersusProtocol.Start, 1, 0, 0, 0, 0, 0] },
        { "a start with too long a delay", [VersusProtocol.Start, 1, 0, 0, 0, 0, VersusLockstep.MaxInputDelay + 1] },
        { "inputs counting none", [VersusProtocol.Inputs, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0] },
        { "inputs counting more than they hold", [VersusProtocol.Inputs, 1, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0] },
        { "inputs counting 65", [VersusProtocol.Inputs, 1, 0, 0, 0, 0, 65, .. new byte[(65 * 3) + 4]] },
        { "an aim past its limit", Bytes(new InputsMessage(1, 0, [new VersusInput(0, VersusButtons.None)], 0), at: 7, value: 0x10, also: 8, alsoValue: 0x27) },
        { "a button the game does not know", Bytes(new InputsMessage(1, 0, [new VersusInput(0, VersusButtons.None)], 0), at: 9, value: 4) },
        { "a hash cut short", Bytes(new HashMessage(1, 1, 1))[..^1] },
        { "a rematch with a tail", [VersusProtocol.Rematch, 1, 1] },
        { "a message longer than any", [VersusProtocol.Leave, .. new byte[VersusProtocol.MaxMessageBytes]] },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_message_is_refused_with_a_reason(string what, byte[] bytes)
    {
        Assert.False(VersusCodec.TryDecode(bytes, out var message, out var problem), what);
        Assert.Null(message);
        Assert.NotEmpty(problem);
    }

    [Fact]
    public void Damaged_messages_never_throw_and_whatever_is_read_is_written_back_byte_for_byte()
    {
        // The fixed seed repeats the same damage on a rerun, so a failure can be reproduced.
        var random = new Random(38);
        var seeds = AllKinds.Select(VersusCodec.Encode).ToArray();
        var refused = 0;
        for (var i = 0; i < 20_000; i++)
        {
            var bytes = Damage(seeds[random.Next(seeds.Length)], random);
            if (VersusCodec.TryDecode(bytes, out var message, out _))
            {
                // Damage can leave a valid message, or even an unchanged one, so decoding may
                // succeed; the bytes must then be exactly what the codec would write, with no
                // stray byte ignored.
                Assert.Equal(bytes, VersusCodec.Encode(message!));
            }
            else
            {
                refused++;
            }
        }

        // At least half must be refused, otherwise the loop could pass while hardly testing broken
        // input.
        Assert.InRange(refused, 10_000, 20_000);
    }

    /// <summary>
    /// Edits a copy, so the shared seeds stay whole. On an empty list the guards send overwriting
    /// and removing to the default case, where Next(1) gives 0 and the list stays empty.
    /// </summary>
    private static byte[] Damage(byte[] original, Random random)
    {
        var bytes = original.ToList();
        for (var edits = random.Next(1, 4); edits > 0; edits--)
        {
            switch (random.Next(4))
            {
                case 0 when bytes.Count > 0:
                    bytes[random.Next(bytes.Count)] = (byte)random.Next(256);
                    break;
                case 1 when bytes.Count > 0:
                    bytes.RemoveAt(random.Next(bytes.Count));
                    break;
                case 2:
                    bytes.Insert(random.Next(bytes.Count + 1), (byte)random.Next(256));
                    break;
                default:
                    // Keeps between 0 and Count bytes, so this cut may also remove nothing.
                    bytes = bytes.Take(random.Next(bytes.Count + 1)).ToList();
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// An offset of -1 means no overwrite. Offsets count from the kind byte at 0 and must lie
    /// inside the encoded message, or the array access throws.
    /// </summary>
    private static byte[] Bytes(VersusMessage message, int at = -1, byte value = 0, int also = -1, byte alsoValue = 0)
    {
        var bytes = VersusCodec.Encode(message);
        if (at >= 0)
        {
            bytes[at] = value;
        }

        if (also >= 0)
        {
            bytes[also] = alsoValue;
        }

        return bytes;
    }

    // Records compare lists by reference; their contents are what matter here.
    private static string Describe(VersusMessage message) => message switch
    {
        InputsMessage inputs => $"{inputs with { Inputs = [] }} [{string.Join(", ", inputs.Inputs)}]",
        _ => message.ToString(),
    };
}
