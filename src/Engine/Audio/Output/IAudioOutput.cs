namespace Engine;

/// <summary>Where the mix goes: the speakers, a file, or nowhere.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Called once a frame, after the frame's sounds were handed to the mixer, with the frame's length:
    /// an output paced by the frames renders that much; one fed by the device renders as the device plays.
    /// </summary>
    void Advance(AudioMixer mixer, float seconds);
}
