/*
 * Builds the inactive shot object, fills its view with the board, the effects, the launcher's
 * shoot point and one flying template per ball type in the catalog, then switches it on.
 * FlyingTemplate makes each of those templates, a sprite drawn two orders above the launcher.
 */
using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.Canon;
using GameComponents.GameView.Shooting;

namespace App.Scenes.Level;

/// <summary>The shot in flight: one flying picture per ball type that can be loaded into the launcher.</summary>
public static class LevelShot
{
    public static BallShootingView Build(SceneBuildContext scene, GameCatalog catalog, LevelBoard board, CanonView canon)
    {
        var shotObject = scene.CreateObject("Shot");
        // Kept off while the fields are filled, so the view does not become active with its
        // references still empty.
        shotObject.SetActive(false);
        var shot = shotObject.AddComponent<BallShootingView>();
        shot.ballStoreView = board.Board;
        shot.ballConfig = catalog.Balls.BallConfig;
        shot.rotator = board.Board.rotator;
        shot.ballDestroyEffect = board.Destroy;
        shot.ballDropEffect = board.Drop;
        shot.ballMoveSpeed = LevelSettings.ShotSpeed;
        // Passed as a function, so the launcher's shoot point is read at each call and not fixed
        // at build time.
        shot.canonShootPoint = () => canon.CanonShootPoint;
        shot.ballShootingTemplateStore.balls = [.. catalog.Balls.All.Select(type => FlyingTemplate(catalog, type))];
        shotObject.SetActive(true);
        return shot;
    }

    private static BallShootingTemplateView FlyingTemplate(GameCatalog catalog, BallTypeId type)
    {
        var sprite = catalog.Art.GetBall(type);
        return SceneObject.CreateTemplate(catalog.Host, "Flying " + type.Id, o =>
        {
            var view = o.AddComponent<BallShootingTemplateView>();
            view.ballTypeId = type;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = LevelSettings.ShotSortingOrder;
        }).GetComponent<BallShootingTemplateView>()!;
    }
}
