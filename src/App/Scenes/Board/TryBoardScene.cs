/*
 * Puts together a playable board from one shared catalog. Build creates the board scene first,
 * since the effects and the aim both attach to its board, and then hands all of them to a
 * ClickToPlace component. The level may arrive after this returns; ClickToPlace waits for it.
 */
using App.Catalog;
using Engine;

namespace App.Scenes.Board;

/// <summary>A level's board with its effects and aim, played by placing balls where the aim ends.</summary>
public static class TryBoardScene
{
    public static BoardScene Build(GameHost host, int levelIndex)
    {
        var catalog = new GameCatalog(host);
        var scene = BoardScene.Build(catalog, levelIndex);
        var (destroy, drop) = BoardEffects.Build(catalog, scene.Board);
        var ray = BoardAim.Build(catalog, scene.Board);

        var player = host.CreateObject("Player");
        // The player stays inactive until ClickToPlace has its references.
        player.SetActive(false);
        var next = host.CreateObject("Next Ball", player.Transform).AddComponent<SpriteRenderer>();
        next.SortingOrder = ClickToPlace.NextBallSortingOrder;
        var place = player.AddComponent<ClickToPlace>();
        place.camera = scene.Camera;
        place.rayCastView = ray;
        place.ballStoreView = scene.Board;
        place.ballDestroyEffect = destroy;
        place.ballDropEffect = drop;
        place.pictureOf = catalog.Art.GetBall;
        place.nextBall = next;
        player.SetActive(true);
        return scene;
    }
}
