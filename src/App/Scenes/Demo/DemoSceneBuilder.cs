/*
 * Registers a routine that assembles a whole scene from code: camera and backdrop first, then the
 * balls, then the title and the particles. Each stage ends in a yield, which hands control back to
 * whoever runs the routine before the next stage starts. Ball sprites are made once into an array
 * indexed by colour, and the cluster and the two loose balls share them. Each ball goes through
 * AddBall, which gives it a GentleFloat that drives its local position from then on.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace App.Scenes.Demo;

/// <summary>
/// The scene shown until the level board arrives: a sea-blue backdrop, a small cluster of glossy
/// balls drifting gently, a launcher ball and bubbles rising past.
/// </summary>
internal static class DemoSceneBuilder
{
    public const string SceneName = "Demo";

    /// <summary>
    /// Half the visible height, so the view is 16 units tall. With the camera at height 0, the
    /// bubble source at -8.5 lies just below the lower edge.
    /// </summary>
    private const float CameraSize = 8f;
    private const int BackgroundLayer = -10;

    // Rows of the cluster as colour indices; odd rows sit half a ball to the right.
    private static readonly int[][] ClusterRows =
    [
        [0, 1, 2, 3, 4, 5, 0],
        [4, 5, 0, 1, 2, 3],
        [2, 3, 4, 5, 0, 1, 2],
        [5, 0, 1, 2, 3],
    ];

    public static void Register(GameHost host) => host.Scenes.Register(SceneName, Build);

    private static IEnumerator Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Color.FromHex("#1B2A6B");

        var background = scene.CreateObject("Background");
        background.AddComponent<SpriteRenderer>().Sprite = DemoArt.Background(270, 480);
        background.GetComponent<SpriteRenderer>()!.SortingLayer = BackgroundLayer;
        background.AddComponent<CoverView>();
        // The yielded numbers rise from 0.3 through 0.8 to 1 as the stages finish; a new stage has
        // to keep that order.
        yield return 0.3f;

        // One sprite per colour. The cluster rows use indices up to 5, so the palette needs at
        // least six entries.
        var balls = new Sprite[DemoArt.BallColors.Count];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = DemoArt.Ball(DemoArt.BallColors[i], $"demo-ball-{i}");
        }

        BuildCluster(scene, balls);
        AddBall(scene, balls[4], "Launcher Ball", new Vector3(0f, -5.6f, 0f), phase: 0f, amplitude: 0.06f);
        AddBall(scene, balls[0], "Next Ball", new Vector3(-1.5f, -6.1f, 0f), phase: 1f, amplitude: 0.05f).Transform.LocalScale = new Vector3(0.75f);
        yield return 0.8f;

        AddTitle(scene);
        AddRisingBubbles(scene, DemoArt.Sparkle());
        yield return 1f;
    }

    private static void BuildCluster(Scene scene, Sprite[] balls)
    {
        var cluster = scene.CreateObject("Cluster");
        cluster.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        var step = DemoArt.BallDiameter;
        // Rows of touching balls lie √3/2 of a diameter apart, about 0.87, when neighbours are
        // shifted by half a ball.
        var rowHeight = step * MathF.Sqrt(3f) / 2f;
        for (var row = 0; row < ClusterRows.Length; row++)
        {
            var colours = ClusterRows[row];
            // Centres the row on the cluster. Seven balls start at -3 steps and six at -2.5, so
            // the half-ball shift comes from the ball count alone.
            var left = -(colours.Length - 1) * step / 2f;
            for (var column = 0; column < colours.Length; column++)
            {
                var position = new Vector3(left + column * step, -row * rowHeight, 0f);
                var ball = AddBall(scene, balls[colours[column]], $"Ball {row}-{column}", position, phase: row * 0.9f + column * 0.55f, amplitude: 0.07f);
                // Keeps the position as an offset from the cluster. GentleFloat takes its home
                // from the local position in Start, so parent and position must be settled before
                // that.
                ball.Transform.SetParent(cluster.Transform, worldPositionStays: false);
                ball.GetComponent<SpriteRenderer>()!.SortingOrder = row;
            }
        }
    }

    private static SceneObject AddBall(Scene scene, Sprite sprite, string name, Vector3 position, float phase, float amplitude)
    {
        var ball = scene.CreateObject(name);
        ball.Transform.LocalPosition = position;
        ball.AddComponent<SpriteRenderer>().Sprite = sprite;
        var motion = ball.AddComponent<GentleFloat>();
        motion.Phase = phase;
        motion.Amplitude = amplitude;
        // The period follows from the phase, so neighbours drift out of step: phase 0 gives 2.6
        // and phase 1 gives 3.6; for phases from 0 up it stays below 3.9.
        motion.Period = 2.6f + (phase % 1.3f);
        return ball;
    }

    private static void AddTitle(Scene scene)
    {
        var title = scene.CreateObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 6.6f, 0f);
        var text = title.AddComponent<WorldText>();
        text.Text = "Bubble Voyage";
        text.FontSize = 0.95f;
        text.Color = Color.FromHex("#FFF6D8");
        text.OutlineColor = Color.FromHex("#13306B");
        text.OutlineWidth = 0.08f;
        text.SortingLayer = 10;
    }

    private static void AddRisingBubbles(Scene scene, Sprite sprite)
    {
        var source = scene.CreateObject("Rising Bubbles");
        source.Transform.LocalPosition = new Vector3(0f, -8.5f, 0f);
        var emitter = source.AddComponent<ParticleEmitter>();
        emitter.Sprite = sprite;
        // Room for the busiest case: 6 bubbles a second living 12 seconds at most makes 72.
        emitter.Capacity = 80;
        emitter.Rate = 6f;
        emitter.ShapeRadius = 4.5f;
        emitter.Direction = 90f;
        emitter.Spread = 20f;
        emitter.Speed = new Vector2(0.6f, 1.4f);
        emitter.Lifetime = new Vector2(7f, 12f);
        emitter.StartSize = new Vector2(0.12f, 0.38f);
        emitter.StartColor = Color.White.WithAlpha(0.75f);
        emitter.EndColor = Color.White.WithAlpha(0f);
        emitter.SortingLayer = BackgroundLayer + 1;
        // Comes last so that it works with the rate, lifetime and shape set above.
        emitter.Prewarm(10f);
    }
}
