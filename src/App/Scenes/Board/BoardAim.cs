/*
 * Builds the aiming part of a board as one "Aim" object: two walls, a store of dots and the ray
 * caster that ties them to the board's balls. Build makes each wall from two stretched sprites and
 * one dot template for each ball type that passes CanBeAimedWith. Everything is wired while the
 * object is inactive, and the returned RayCastView is what callers use to compute and show the aim
 * line.
 */
using System.Numerics;
using App.Art;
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

    /// <summary>Below the balls, above the sky.</summary>
    public const int RailSortingOrder = -10;

    public const float RailWidth = 0.2f;

    /// <summary>Wide enough to cover the sides of the widest window.</summary>
    public const float ShadeWidth = 60f;

    /// <summary>Taller than any board and any view of it.</summary>
    public const float WallHeight = 400f;

    public static RayCastView Build(SceneBuildContext scene, GameCatalog catalog, BallStoreView board)
    {
        var host = catalog.Host;
        var aim = scene.CreateObject("Aim");
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        // The walls take the width of the ball field from the same radius as the board, so the aim
        // and the balls agree on where the field ends.
        walls.targetWidth = PlayField.Width(catalog.Balls.BallConfig.BallRadius);
        walls.leftWall = BuildWall(aim, catalog.FieldArt, "Left Wall", outward: -1f);
        walls.rightWall = BuildWall(aim, catalog.FieldArt, "Right Wall", outward: 1f);

        var dotsObject = aim.CreateChild("Dots");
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
        // The dots are switched off only after the aim has been activated, so DotStoreView has
        // been active once with its fields filled before it is hidden.
        dotsObject.SetActive(false);
        return ray;
    }

    /// <summary>A wall the player can see: its rail just outside the field and the shade beyond it, both taller than any view.</summary>
    private static SceneObject BuildWall(SceneObject aim, FieldArt art, string name, float outward)
    {
        var wall = aim.CreateChild(name);
        var rail = Strip(wall, "Rail", art.Rail, RailWidth, RailSortingOrder);
        // Half the rail's width outward puts a centred sprite's inner edge on the wall's own x:
        // the offset is 0.1 and the rail covers 0 to 0.2. The rail therefore takes no room from
        // the field.
        rail.Transform.LocalPosition = new Vector3(outward * RailWidth / 2f, 0f, 0f);
        var shade = Strip(wall, "Shade", art.Shade, ShadeWidth, RailSortingOrder - 1);
        // The shade starts where the rail ends. Its centre lies at 0.2 + 30 = 30.2, so it covers
        // 0.2 to 60.2 outward, with no gap between the two.
        shade.Transform.LocalPosition = new Vector3(outward * (RailWidth + (ShadeWidth / 2f)), 0f, 0f);
        return wall;
    }

    private static SpriteRenderer Strip(SceneObject wall, string name, Sprite sprite, float width, int order)
    {
        var renderer = wall.CreateChild(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        // Dividing the wanted size by the sprite's own size gives the scale, whatever the picture
        // measures: a sprite 2 units wide becomes a 0.2 rail at scale 0.1.
        renderer.Transform.LocalScale = new Vector3(width / sprite.Size.X, WallHeight / sprite.Size.Y, 1f);
        return renderer;
    }

    /// <summary>
    /// One of the three attributes is enough. A type with none of them gets no dot template.
    /// </summary>
    private static bool CanBeAimedWith(BallTypeId type) =>
        type.HasAttribute<CanBeShootAttribute>() || type.HasAttribute<SubTypeAttribute>() || type.HasAttribute<BombRadiusAttribute>();

    /// <summary>
    /// The null-forgiving operator relies on the callback adding a DotView to the template. Keep
    /// that step if the callback changes.
    /// </summary>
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
