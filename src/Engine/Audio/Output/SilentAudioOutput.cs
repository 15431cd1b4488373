namespace Engine;

/// <summary>A machine without sound: the mix goes on, so voices end when they would have, and nothing is heard.</summary>
public sealed class SilentAudioOutput : OfflineAudioOutput
{
    protected override void Consume(ReadOnlySpan<float> samples, int sampleRate)
    {
    }
}
