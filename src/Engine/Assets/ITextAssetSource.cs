namespace Engine;

/// <summary>Where text assets come from. Called off the main thread.</summary>
public interface ITextAssetSource
{
    /// <summary>The text of the asset, or null when there is no such asset or it cannot be read.</summary>
    string? Read(string key);
}
