/*
 * Builds the two effects that play when balls leave the board, with one burst template and one
 * falling template for every ball type in the catalog. Build links the effects, the board and each
 * other while their object is inactive, then activates it and returns both. PlaceBurstLine is
 * separate because it depends on the camera: ClickToPlace calls it on each update once a level is
 * present, so the line follows a changed view.
 */
using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.Effects;

namespace App.Scenes.Board;

/// <summary>Composes the destroy and drop effects of a board: a burst and a falling ball for every ball type.</summary>
public static class BoardEffects
{
    public const float DelayTimeDestroy = 0.09f;
    public const float BurstFramesPerSecond = 24f;
    /// <summary>
    /// Bursts draw over falling balls, which use 30. The particles in BurstParticles use 41 and so
    /// lie just above the burst.
    /// </summary>
    public const int BurstSortingOrder = 40;
    public const int FallingSortingOrder = 30;

    /// <summary>How far below the lowest visible point falling balls burst.</summary>
    public const float BurstLineBelowView = 1.5f;

    public static (BallDestroyEffect Destroy, BallDropEffect Drop) Build(SceneBuildContext scene, GameCatalog catalog, BallStoreView board)
    {
        var effects = scene.CreateObject("Board Effects");
        effects.SetActive(false);
        var destroy = effects.AddComponent<BallDestroyEffect>();
        destroy.delayTimeDestroy = DelayTimeDestroy;
        destroy.ballStoreView = board;
        destroy.ballExplodeEffectViews = [.. catalog.Balls.All.Select(type => BurstTemplate(catalog, type))];

        var drop = effects.AddComponent<BallDropEffect>();
        drop.ballDestroyEffect = destroy;
        drop.ballStoreView = board;
        // The line starts as a plain child object without a useful height; PlaceBurstLine moves it
        // below the view.
        drop.explodeY = effects.CreateChild("Burst Line");
        drop.templates = [.. catalog.Balls.All.Select(type => FallingTemplate(catalog, type))];
        // The links run both ways, since the effects hold the board as well. A rebuilt effect must
        // be assigned here too, or the board keeps the old one.
        board.ballDestroyEffect = destroy;
        board.ballDropEffect = drop;
        effects.SetActive(true);
        return (destroy, drop);
    }

    /// <summary>Puts the line where falling balls burst just below what the camera shows.</summary>
    public static void PlaceBurstLine(BallDropEffect drop, Camera camera)
    {
        if (drop.explodeY is { } line)
        {
            // Viewport zero is the lower corner of the view, and only its Y is used. With the
            // bottom at -8 the line goes to -9.5, so balls burst out of sight.
            var bottom = camera.ViewportToWorldPoint(System.Numerics.Vector3.Zero).Y;
            line.Transform.Position = new System.Numerics.Vector3(0f, bottom - BurstLineBelowView, 0f);
        }
    }

    private static BallExplodeEffectView BurstTemplate(GameCatalog catalog, BallTypeId type)
    {
        var frames = catalog.EffectArt.Burst(type);
        return SceneObject.CreateTemplate(catalog.Host, "Burst " + type.Id, o =>
        {
            var view = o.AddComponent<BallExplodeEffectView>();
            view.ballTypeId = type;
            // The view lives as long as one pass through its frames: 12 frames at 24 per second
            // give 0.5 seconds. The animation below uses the same rate, so change both through the
            // constant.
            view.aliveTime = frames.Length / BurstFramesPerSecond;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.SortingOrder = BurstSortingOrder;
            var animation = o.AddComponent<AnimationHelper>();
            animation.target = renderer;
            animation.fps = BurstFramesPerSecond;
            var setter = o.AddComponent<AnimationSpriteSetter>();
            setter.explodeSprites = frames;
            setter.animationHelper = animation;
            // Particles are attached to the template itself, next to the sprite animation, and not
            // to single bursts.
            catalog.BurstParticles.Attach(o, type);
        }).GetComponent<BallExplodeEffectView>()!;
    }

    private static BallDropView FallingTemplate(GameCatalog catalog, BallTypeId type)
    {
        var sprite = catalog.Art.GetBall(type);
        return SceneObject.CreateTemplate(catalog.Host, "Falling " + type.Id, o =>
        {
            var view = o.AddComponent<BallDropView>();
            view.ballTypeId = type;
            view.gravity = new System.Numerics.Vector2(0f, -28f);
            // Both bounds have a positive Y, so a start velocity between them sends the ball up a
            // little before gravity takes over. At 5 units per second against 28 of constant pull,
            // the rise is 25 / 56, about 0.45 units.
            view.minStartVelocity = new System.Numerics.Vector2(-2.5f, 1f);
            view.maxStartVelocity = new System.Numerics.Vector2(2.5f, 5f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = FallingSortingOrder;
        }).GetComponent<BallDropView>()!;
    }
}
