using System.Text;

namespace Fuzz;

/// <summary>Level files, damaged, read and built on a real board, then aimed at and shot at; one board per worker.</summary>
public sealed class LevelTarget(string levelsFolder) : IFuzzTarget
{
    private readonly ThreadLocal<LevelRig> _rig = new(() => new LevelRig(), trackAllValues: false);

    public string Name => "level files";

    public IReadOnlyList<byte[]> Seeds { get; } = [.. Directory.GetFiles(levelsFolder, "level_*.json").Order(StringComparer.Ordinal).Select(File.ReadAllBytes)];

    public byte[] Mutate(byte[] seed, Random random) => JsonTextMutator.Mutate(seed, random);

    public CaseOutcome Run(byte[] input) => _rig.Value!.Play(Encoding.UTF8.GetString(input));
}
