/*
 * Extends an EffectBoard with rocket, meteorite and fairy generators, so tests can watch what a
 * special ball launches. The constructor builds each generator with its template and then hands it
 * to the matching ball behaviour of the store, which is how a ball on the board reaches it. A test
 * loads its level through Board afterwards and reads launched views with Active. SeeOnly is an
 * optional extra step for tests in which the visible area matters to meteorites. Disposing the rig
 * disposes the board and, through it, the host.
 */
using Engine;
using Game.Tests.Fixtures;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.LevelController;
using GameComponents.GameView.RocketView;

namespace Game.Tests.Board.Flyers;

/// <summary>An effect board with the three generators wired as the level scene wires them.</summary>
public sealed class FlyerRig : IDisposable
{
    public FlyerRig(float delayTimeDestroy = 0.1f, float rocketSpeed = 12f, float rocketDistance = 12f)
    {
        Board = new EffectBoard(delayTimeDestroy);
        var host = Board.Host;
        var store = Board.Store;

        // Parented to the store transform, so the rocket generator moves and turns with the balls;
        // the object for meteorites and fairies below gets no parent.
        var rocketObject = host.CreateObject("Rockets", store.storeTransform);
        // Inactive until the store, destroy effect and template are set, so activation meets a
        // fully wired generator.
        rocketObject.SetActive(false);
        Rockets = rocketObject.AddComponent<RocketGenerator>();
        Rockets.ballStoreView = store;
        Rockets.ballDestroyEffect = Board.Destroy;
        Rockets.template = SceneObject.CreateTemplate(host, "Rocket", o =>
        {
            var rocket = o.AddComponent<RocketView>();
            rocket.moveSpeed = rocketSpeed;
            rocket.moveDistance = rocketDistance;
        }).GetComponent<RocketView>();
        rocketObject.SetActive(true);

        var flyers = host.CreateObject("Flyers");
        flyers.SetActive(false);
        Meteorites = flyers.AddComponent<MeteoriteGenerator>();
        Meteorites.ballStoreView = store;
        Meteorites.ballDestroyEffect = Board.Destroy;
        Meteorites.meteoriteViewTemplate = SceneObject.CreateTemplate(host, "Meteorite", o => o.AddComponent<MeteoriteView>())
            .GetComponent<MeteoriteView>();
        Fairies = flyers.AddComponent<FairyGenerator>();
        Fairies.ballStoreView = store;
        Fairies.ballDestroyEffect = Board.Destroy;
        Fairies.template = SceneObject.CreateTemplate(host, "Fairy", o => o.AddComponent<FairyView>().moveSpeed = 40f)
            .GetComponent<FairyView>();
        flyers.SetActive(true);

        // The behaviours already exist here, because the board registered them while EffectBoard
        // was being built; the rig fills in their generator fields.
        store.Behaviour<RocketBallBehaviour>().rocketGenerator = Rockets;
        store.Behaviour<MeteoriteBallBehaviour>().meteoriteGenerator = Meteorites;
        store.Behaviour<FairyBallBehaviour>().fairyGenerator = Fairies;
    }

    public EffectBoard Board { get; }

    public RocketGenerator Rockets { get; }

    public MeteoriteGenerator Meteorites { get; }

    public FairyGenerator Fairies { get; }

    public GameHost Host => Board.Host;

    /// <summary>
    /// Searches the generator's own object and its children. Meteorites and Fairies share one
    /// object, so T is what tells their views apart.
    /// </summary>
    public static List<T> Active<T>(Component generator)
        where T : Component
    {
        var found = new List<T>();
        generator.SceneObject.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>A level controller whose camera sees world heights [centreY − halfHeight, centreY + halfHeight].</summary>
    public void SeeOnly(float centreY, float halfHeight)
    {
        var cameraObject = Host.CreateObject("Camera");
        cameraObject.SetActive(false);
        var camera = cameraObject.AddComponent<Camera>();
        var view = cameraObject.AddComponent<CameraView>();
        view.cam = camera;
        cameraObject.SetActive(true);
        // The orthographic size is half the visible height: centreY 2 with halfHeight 5 shows
        // heights from -3 to 7.
        camera.OrthographicSize = halfHeight;
        cameraObject.Transform.Position = new System.Numerics.Vector3(0f, centreY, 0f);

        var controllerObject = Host.CreateObject("Controller");
        controllerObject.SetActive(false);
        // The controller's object stays inactive; it serves here to carry the camera view to the
        // meteorite generator.
        var controller = controllerObject.AddComponent<GameView>();
        controller.cam = view;
        Meteorites.gameView = controller;
    }

    public void Dispose() => Board.Dispose();
}
