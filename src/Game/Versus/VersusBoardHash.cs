using GameComponents.BallTypes;

namespace GameComponents.Versus;

/// <summary>
/// FNV-1a over the values a board's future depends on. Floats go in by their bits, so that the
/// smallest difference between two machines shows at once; names by their characters, never by
/// a per-process string hash.
/// </summary>
public struct VersusBoardHash
{
    private const ulong Offset = 0xCBF29CE484222325UL;
    private const ulong Prime = 0x100000001B3UL;

    private ulong _value;

    public VersusBoardHash() => _value = Offset;

    public readonly ulong Value => _value;

    public void Add(long value)
    {
        unchecked
        {
            var bits = (ulong)value;
            for (var i = 0; i < 8; i++)
            {
                _value = (_value ^ (byte)bits) * Prime;
                bits >>= 8;
            }
        }
    }

    public void Add(bool value) => Add(value ? 1L : 0L);

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(string? text)
    {
        Add(text?.Length ?? -1);
        foreach (var character in text ?? string.Empty)
        {
            Add(character);
        }
    }

    public void Add(BallTypeId? type) => Add(type?.Id);
}
