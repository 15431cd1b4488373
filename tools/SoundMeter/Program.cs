/*
 * Takes each argument in turn through PcmWave.Read and a new LoudnessMeter, so no loudness carries
 * over between files. An unreadable file is reported on the error stream and the rest are still
 * measured. The exit code is 2 without arguments, 1 if a file failed, otherwise 0.
 */
using System.Globalization;
using Engine;
using SoundMeter;

// Measures WAV files the game wrote (--audio-out): peak, samples at full scale and loudness.
if (args.Length == 0)
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/SoundMeter -- FILE.wav [FILE.wav ...]");
    return 2;
}

var failed = false;
foreach (var path in args)
{
    PcmWave wave;
    try
    {
        wave = PcmWave.Read(path);
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        Console.Error.WriteLine($"{path}: {exception.Message}");
        failed = true;
        continue;
    }

    var meter = new LoudnessMeter(wave.SampleRate);
    meter.Add(wave.Samples);
    // Max throws on an empty sequence, hence the 0 for no samples; a zero peak then prints as
    // negative infinity.
    var peak = wave.Samples.Length == 0 ? 0f : wave.Samples.Max(MathF.Abs);
    // Both -32767 and -32768 count as full scale, matching 32767 on the positive side.
    var atFullScale = wave.Samples.Count(s => s >= short.MaxValue / 32768f || s <= -short.MaxValue / 32768f);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{path}: {wave.Samples.Length / (double)wave.SampleRate:F1} s at {wave.SampleRate} Hz"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  peak {20.0 * Math.Log10(peak):F2} dBFS, {atFullScale} samples at full scale"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {meter.Integrated:F1} LUFS integrated, loudest 400 ms {meter.MaxMomentary:F1}, loudest 3 s {meter.MaxShortTerm:F1}, range {meter.Range:F1} LU (one channel)"));
}

return failed ? 1 : 0;
