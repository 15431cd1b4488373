namespace Engine;

/// <summary>Seeded white noise (xorshift), so a synthesized sound is the same on every run.</summary>
public struct NoiseSource(int seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>A value in [-1, 1].</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
