namespace Engine;

/// <summary>Which part of the mix a voice plays in: effects keep headroom for bursts, music steps back under jingles.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
