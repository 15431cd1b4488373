using App.Catalog;
using Engine;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RayCast;

namespace App.Scenes.Board;

/// <summary>Composes the aim of a board: the side walls, the trajectory and its dots in every shootable colour.</summary>
public static class BoardAim
{
    public const int VisibleEdgesCount = 3;
    public const float DotSpeed = 2.5f;
    public const float DotSpace = 0.42f;
    public const int DotSortingOrder = 20;

    public static RayCastView Build(GameCatalog catalog, BallStoreView board)
    {
        var host = catalog.Host;
        var aim = host.CreateObject("Aim");
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        walls.targetWidth = PlayField.Width(catalog.Balls.BallConfig.BallRadius);

        var dotsObject = host.CreateObject("Dots", aim.Transform);
        var dots = dotsObject.AddComponent<DotStoreView>();
        dots.speed = DotSpeed;
        dots.space = DotSpace;
        dots.dotTemplateStore = new DotTemplateStore(host.Log)
        {
            dotViews = [.. catalog.Balls.All.Where(CanBeAimedWith).Select(type => DotTemplate(catalog, type))],
        };

        var ray = aim.AddComponent<RayCastView>();
        ray.ballConfig = catalog.Balls.BallConfig;
        ray.wallView = walls;
        ray.ballStoreView = board;
        ray.visibleEdgesCount = VisibleEdgesCount;
        ray.dotStoreView = dots;
        aim.SetActive(true);
        dotsObject.SetActive(false);
        return ray;
    }

    private static bool CanBeAimedWith(BallTypeId type) =>
        type.HasAttribute<CanBeShootAttribute>() || type.HasAttribute<SubTypeAttribute>() || type.HasAttribute<BombRadiusAttribute>();

    private static DotView DotTemplate(GameCatalog catalog, BallTypeId type)
    {
        var sprite = catalog.EffectArt.Dot(type);
        return SceneObject.CreateTemplate(catalog.Host, "Dot " + type.Id, o =>
        {
            var dot = o.AddComponent<DotView>();
            dot.ballTypeId = type;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SortingOrder = DotSortingOrder;
        }).GetComponent<DotView>()!;
    }
}
