namespace Engine;

/// <summary>
/// Loudness of one channel as broadcasters measure it: K-weighted mean square in 100 ms steps,
/// momentary (400 ms) and short-term (3 s) windows, integrated loudness with the absolute gate at
/// -70 LUFS and the relative gate 10 LU under the mean, and the loudness range between the 10th and
/// 95th percentiles of the short-term values above their own gate 20 LU under the mean. A mono
/// signal counts as one channel: the same signal on two speakers would read 3 LU louder.
/// </summary>
public sealed class LoudnessMeter
{
    private const int StepsPerSecond = 10;
    private const int MomentarySteps = 4;
    private const int ShortTermSteps = 30;
    private const double AbsoluteGate = -70.0;
    private const double IntegratedRelativeGate = -10.0;
    private const double RangeRelativeGate = -20.0;

    private readonly List<double> _steps = [];
    private readonly int _stepLength;
    private KWeighting _weighting;
    private double _stepEnergy;
    private int _stepFilled;

    public LoudnessMeter(int sampleRate)
    {
        _weighting = new KWeighting(sampleRate);
        _stepLength = Math.Max(1, sampleRate / StepsPerSecond);
    }

    /// <summary>The integrated loudness in LUFS; negative infinity when nothing passes the gates.</summary>
    public double Integrated => GatedMean(Windows(MomentarySteps), IntegratedRelativeGate);

    /// <summary>The loudest 400 ms window in LUFS; negative infinity before one is complete.</summary>
    public double MaxMomentary => MaxOf(Windows(MomentarySteps));

    /// <summary>The loudest 3 s window in LUFS; negative infinity before one is complete.</summary>
    public double MaxShortTerm => MaxOf(Windows(ShortTermSteps));

    /// <summary>The loudness range in LU: how far the loud passages stand above the quiet ones.</summary>
    public double Range
    {
        get
        {
            var windows = Windows(ShortTermSteps);
            var mean = GatedMean(windows, relativeGate: null);
            if (double.IsNegativeInfinity(mean))
            {
                return 0.0;
            }

            var kept = windows.Select(Lufs).Where(l => l > AbsoluteGate && l > mean + RangeRelativeGate).Order().ToList();
            return kept.Count == 0 ? 0.0 : Percentile(kept, 0.95) - Percentile(kept, 0.10);
        }
    }

    /// <summary>The loudest 400 ms of a short sound, measured with silence around it so that a window holds it whole.</summary>
    public static double MomentaryPeakOf(ReadOnlySpan<float> samples, int sampleRate)
    {
        var meter = new LoudnessMeter(sampleRate);
        var silence = new float[sampleRate * MomentarySteps / StepsPerSecond];
        meter.Add(silence);
        meter.Add(samples);
        meter.Add(silence);
        return meter.MaxMomentary;
    }

    public void Add(ReadOnlySpan<float> samples)
    {
        foreach (var sample in samples)
        {
            var weighted = _weighting.Process(sample);
            _stepEnergy += weighted * weighted;
            if (++_stepFilled == _stepLength)
            {
                _steps.Add(_stepEnergy / _stepLength);
                _stepEnergy = 0.0;
                _stepFilled = 0;
            }
        }
    }

    private static double Lufs(double meanSquare) => meanSquare > 0.0 ? -0.691 + (10.0 * Math.Log10(meanSquare)) : double.NegativeInfinity;

    private static double MaxOf(List<double> windows) => windows.Count == 0 ? double.NegativeInfinity : Lufs(windows.Max());

    // The mean power of the windows above the absolute gate, then (when asked) of those also above the relative gate.
    private static double GatedMean(List<double> windows, double? relativeGate)
    {
        var loud = windows.Where(w => Lufs(w) > AbsoluteGate).ToList();
        if (loud.Count == 0)
        {
            return double.NegativeInfinity;
        }

        var mean = Lufs(loud.Average());
        if (relativeGate is not { } gate)
        {
            return mean;
        }

        var kept = loud.Where(w => Lufs(w) > mean + gate).ToList();
        return kept.Count == 0 ? double.NegativeInfinity : Lufs(kept.Average());
    }

    private static double Percentile(List<double> sorted, double fraction)
    {
        var at = fraction * (sorted.Count - 1);
        var below = (int)Math.Floor(at);
        var above = Math.Min(below + 1, sorted.Count - 1);
        return sorted[below] + ((sorted[above] - sorted[below]) * (at - below));
    }

    // The mean square of every window of the given number of steps, one per step.
    private List<double> Windows(int length)
    {
        var windows = new List<double>(Math.Max(0, _steps.Count - length + 1));
        var sum = 0.0;
        for (var i = 0; i < _steps.Count; i++)
        {
            sum += _steps[i];
            if (i >= length)
            {
                sum -= _steps[i - length];
            }

            if (i >= length - 1)
            {
                windows.Add(Math.Max(0.0, sum) / length);
            }
        }

        return windows;
    }
}
