using App.Composition;
using Engine;

namespace App.Scenes.Loading;

/// <summary>On the loading scene's first frame, starts building the level to play in the background.</summary>
public sealed class LoadTheLevel : Component
{
    public AppRoot? root;

    protected override void Start() => root?.PlayLevel(root.LevelToPlay);
}
