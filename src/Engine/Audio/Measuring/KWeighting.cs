namespace Engine;

/// <summary>
/// The K-weighting of loudness measurement: a high shelf of about +4 dB above 1.5 kHz (the head's
/// effect) followed by a high-pass near 38 Hz (the ear's loss of bass). The coefficients come from the
/// analogue prototypes through the bilinear transform, so any sample rate gets the published 48 kHz
/// response.
/// </summary>
internal struct KWeighting
{
    private const double ShelfHz = 1681.974450955533;
    private const double ShelfGainDb = 3.999843853973347;
    private const double ShelfQ = 0.7071752369554196;
    private const double HighPassHz = 38.13547087602444;
    private const double HighPassQ = 0.5003270373238773;

    private Biquad _shelf;
    private Biquad _highPass;

    public KWeighting(int sampleRate)
    {
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        }

        _shelf = Shelf(sampleRate);
        _highPass = HighPass(sampleRate);
    }

    public readonly Biquad ShelfStage => _shelf;

    public readonly Biquad HighPassStage => _highPass;

    public double Process(double x) => _highPass.Process(_shelf.Process(x));

    private static Biquad Shelf(int sampleRate)
    {
        var k = Math.Tan(Math.PI * ShelfHz / sampleRate);
        var vh = Math.Pow(10.0, ShelfGainDb / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1.0 + (k / ShelfQ) + (k * k);
        return new Biquad(
            (vh + (vb * k / ShelfQ) + (k * k)) / a0,
            2.0 * ((k * k) - vh) / a0,
            (vh - (vb * k / ShelfQ) + (k * k)) / a0,
            2.0 * ((k * k) - 1.0) / a0,
            (1.0 - (k / ShelfQ) + (k * k)) / a0);
    }

    private static Biquad HighPass(int sampleRate)
    {
        var k = Math.Tan(Math.PI * HighPassHz / sampleRate);
        var a0 = 1.0 + (k / HighPassQ) + (k * k);
        return new Biquad(1.0, -2.0, 1.0, 2.0 * ((k * k) - 1.0) / a0, (1.0 - (k / HighPassQ) + (k * k)) / a0);
    }
}
