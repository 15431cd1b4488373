namespace Engine;

/// <summary>What a tone's filter keeps: the lows, a band around its cut-off, or the highs.</summary>
public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
