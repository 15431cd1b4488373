/*
 * Sets up the generators for rockets, meteorites and fairies and connects each to the ball
 * behaviour that uses it. Build makes a template per flyer, gives it to its generator together
 * with the board and the destroy effect, and finally stores the generators in the board's
 * behaviours. The board must therefore already have its behaviours, and the controller must exist
 * because the meteorite generator refers to it. Speeds, counts and drawing order are the constants
 * at the top.
 */
using System.Numerics;
using App.Art;
using App.Catalog;
using Engine;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.RocketView;

namespace App.Scenes.Level;

/// <summary>The generators of the flying specials: rockets along a row, meteorite showers, fairies.</summary>
public static class LevelFlyers
{
    public const float RocketMoveSpeed = 16f;
    public const float RocketMoveDistance = 12f;
    public const float MeteoriteMoveSpeed = 18f;
    public const int MeteoriteMinCount = 3;
    public const int MeteoriteMaxCount = 6;
    public const int FairyCount = 3;
    public const float FairyMoveSpeed = 8f;
    public const int FlyerSortingOrder = 45;

    /// <summary>Meteorites come in from the upper right.</summary>
    public static readonly Vector2 MeteoriteDeltaFromTarget = new(2.5f, 6f);

    public static void Build(SceneBuildContext scene, GameCatalog catalog, LevelBoard board, GameView controller)
    {
        var host = catalog.Host;
        var art = catalog.FlyerArt;
        var store = board.Board;

        // In the level's own frame, so rocket positions are level positions.
        var rocketObject = scene.CreateObject("Rocket Generator", store.storeTransform ?? store.Transform);
        // Inactive until the generator has its board, effect and template, so it never becomes
        // active half filled in.
        rocketObject.SetActive(false);
        var rockets = rocketObject.AddComponent<RocketGenerator>();
        rockets.ballStoreView = store;
        rockets.ballDestroyEffect = board.Destroy;
        rockets.template = RocketTemplate(host, art);
        rocketObject.SetActive(true);

        // Meteorites and fairies share this one object, so switching it on or off affects both
        // generators. Rockets have their own object because they need the level's frame as parent.
        var flyers = scene.CreateObject("Flyers");
        flyers.SetActive(false);
        var meteorites = flyers.AddComponent<MeteoriteGenerator>();
        meteorites.ballStoreView = store;
        meteorites.gameView = controller;
        meteorites.ballDestroyEffect = board.Destroy;
        meteorites.minCount = MeteoriteMinCount;
        meteorites.maxCount = MeteoriteMaxCount;
        meteorites.meteoriteViewTemplate = MeteoriteTemplate(host, art);

        var fairies = flyers.AddComponent<FairyGenerator>();
        fairies.ballStoreView = store;
        fairies.ballDestroyEffect = board.Destroy;
        fairies.count = FairyCount;
        fairies.template = FairyTemplate(host, art);
        flyers.SetActive(true);

        // Last step of the wiring: each behaviour is looked up on the board by type and given its
        // generator. A new kind of flyer needs a line here as well as a generator above.
        store.Behaviour<RocketBallBehaviour>().rocketGenerator = rockets;
        store.Behaviour<MeteoriteBallBehaviour>().meteoriteGenerator = meteorites;
        store.Behaviour<FairyBallBehaviour>().fairyGenerator = fairies;
    }

    /// <summary>
    /// The callback fills in the template's object, and the lookup after it returns the component
    /// added there. The null-forgiving mark rests on that, so the AddComponent call must stay in
    /// the callback.
    /// </summary>
    private static RocketView RocketTemplate(GameHost host, FlyerArt art) =>
        SceneObject.CreateTemplate(host, "Rocket", o =>
        {
            var rocket = o.AddComponent<RocketView>();
            rocket.moveSpeed = RocketMoveSpeed;
            rocket.moveDistance = RocketMoveDistance;
            AddPicture(o, art.Rocket);
        }).GetComponent<RocketView>()!;

    /// <summary>
    /// Unlike the other two templates, this one puts its pictures on two child objects, so the view
    /// can address the flying meteor and the impact separately.
    /// </summary>
    private static MeteoriteView MeteoriteTemplate(GameHost host, FlyerArt art) =>
        SceneObject.CreateTemplate(host, "Meteorite", o =>
        {
            var meteorite = o.AddComponent<MeteoriteView>();
            meteorite.moveSpeed = MeteoriteMoveSpeed;
            meteorite.deltaFromTarget = MeteoriteDeltaFromTarget;
            var main = o.CreateChild("Meteor");
            AddPicture(main, art.Meteor);
            var explosion = o.CreateChild("Impact");
            AddPicture(explosion, art.MeteorImpact);
            meteorite.mainMeteoriteView = main;
            meteorite.explosionView = explosion;
        }).GetComponent<MeteoriteView>()!;

    private static FairyView FairyTemplate(GameHost host, FlyerArt art) =>
        SceneObject.CreateTemplate(host, "Fairy", o =>
        {
            o.AddComponent<FairyView>().moveSpeed = FairyMoveSpeed;
            AddPicture(o, art.Fairy);
        }).GetComponent<FairyView>()!;

    /// <summary>
    /// Gives every flyer picture the same sorting order, so changing the constant moves all of them
    /// together.
    /// </summary>
    private static void AddPicture(SceneObject o, Sprite sprite)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = FlyerSortingOrder;
    }
}
