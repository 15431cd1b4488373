using App.Composition;
using Engine;

namespace App.Scenes.Map;

/// <summary>Enter or a click on the map goes on to the furthest level unlocked.</summary>
public sealed class PlayFurthestLevel : Component
{
    public AppRoot? root;

    private bool _leaving;

    protected override void Update()
    {
        if (root is null || _leaving || !(Host.Input.WasKeyPressed(Key.Enter) || Host.Input.PointerPressed))
        {
            return;
        }

        _leaving = true;
        root.OpenLevel(root.FurthestUnlockedLevelIndex);
    }
}
