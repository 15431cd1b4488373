using System.Collections.Concurrent;
using Engine;

namespace Game.Tests.Fixtures;

/// <summary>Text assets held in memory; a missing key reads as not loadable.</summary>
public sealed class MemoryTextAssets : ITextAssetSource
{
    private readonly ConcurrentDictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string this[string key]
    {
        set => _texts[key] = value;
    }

    public string? Read(string key) => _texts.GetValueOrDefault(key);
}
