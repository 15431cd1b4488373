using App.Composition;
using Engine;

namespace App.Scenes.Loading;

/// <summary>On the loading scene's first frame, starts building the level scene in the background and offers the level to play.</summary>
public sealed class LoadTheLevel : Component
{
    public AppRoot? root;

    protected override void Start() => root?.OpenLevel(root.LevelToPlay);
}
