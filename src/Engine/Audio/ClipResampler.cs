namespace Engine;

/// <summary>Plays a clip faster or slower ahead of time: the copy is higher and shorter, or lower and longer.</summary>
public static class ClipResampler
{
    public static AudioClip Resample(AudioClip clip, float pitch)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (pitch <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pitch), "The pitch must be positive.");
        }

        var source = clip.Samples;
        var samples = new float[source.Length == 0 ? 0 : (int)MathF.Ceiling(source.Length / pitch)];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = i * (double)pitch;
            var index = (int)at;
            var next = index + 1 < source.Length ? source[index + 1] : 0f;
            var here = index < source.Length ? source[index] : 0f;
            samples[i] = here + (next - here) * (float)(at - index);
        }

        return new AudioClip(clip.Name, samples, clip.SampleRate);
    }
}
