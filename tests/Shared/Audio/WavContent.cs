namespace Tests.Shared.Audio;

/// <summary>What a WAV file holds: its format and its samples.</summary>
public sealed record WavContent(int Rate, int Channels, int Bits, short[] Samples)
{
    /// <summary>The loudest sample in decibels under full scale.</summary>
    public double PeakDbfs => 20.0 * Math.Log10(Samples.Max(s => Math.Abs((int)s)) / 32768.0);

    /// <summary>Samples at the largest value 16 bits hold: where a mix without headroom would have clipped.</summary>
    public int AtFullScale => Samples.Count(s => s is short.MaxValue or short.MinValue or -short.MaxValue);
}
