using Engine;
using GameComponents.Levels;

namespace Benchmarks.Board;

/// <summary>The shipped content with the first level of the manifest replaced by a text of the benchmark's own.</summary>
public sealed class FirstLevelReplaced(ITextAssetSource content, string firstLevel) : ITextAssetSource
{
    public string? Read(string key)
    {
        var manifest = LevelManifest.Parse(content.Read(LevelManifest.Key), _ => { });
        return manifest.Count > 0 && key == manifest[0] ? firstLevel : content.Read(key);
    }
}
