using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.BallBehaviours;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.CameraViews;
using GameComponents.GameView.LevelController;

namespace Game.Tests.Board.Specials;

public sealed class CloudAndAlienTests
{
    /// <summary>
    /// The camera shows 16 units of height, so its top fifth is 3.2 units. At -5 the view ends at 3
    /// and the top fifth starts at -0.2, which takes in row 0; at 0 it starts at 4.8, above the
    /// row; at -100 the row is out of view.
    /// </summary>
    [Theory]
    [InlineData(-100f, false)]
    [InlineData(-5f, false)]
    [InlineData(0f, true)]
    public void A_cloud_counts_only_while_it_is_visible_below_the_top_fifth(float cameraY, bool counts)
    {
        using var board = new EffectBoard();
        AddCamera(board, cameraY);
        board.Load("c . . . G", "ballCount: 20\nlegend: c = Cloud");
        var cloud = board.Board.BallAt(0, 0).GetComponent<BallCloudExtension>()!;

        // Placed under the far end of the row, so the cloud is not touched and a change from 3 to
        // 2 comes from counting the placement alone.
        board.Place(BallTypeNames.Blue, 4, -1);

        Assert.Equal(counts ? 2 : 3, cloud.CurrentNumber);
    }

    [Fact]
    public void After_three_placements_a_cloud_takes_the_leftmost_ball_below_it_and_then_never_grows_again()
    {
        using var board = new EffectBoard();
        // The first letter of the second row has x = 1, not 0. R is therefore at (1, -1) and B at
        // (2, -1), the two cells directly below the cloud at (1, 0).
        board.Load("""
            G c G G G G
             R B . . .
            """, "ballCount: 20\nlegend: c = Cloud");
        var cloud = board.Board.BallAt(1, 0).GetComponent<BallCloudExtension>()!;

        PlaceAway(board, 3);

        Assert.Equal(BallTypeNames.Cloud, board.Board.BallAt(1, -1).ballTypeId!.Id);
        Assert.Equal(BallTypeNames.Blue, board.Board.BallAt(2, -1).ballTypeId!.Id);
        // Three placements take the old cloud from 3 to 0, where it stays, while the ball it took
        // starts its own count at 3.
        Assert.Equal(0, cloud.CurrentNumber);
        Assert.Equal(3, board.Board.BallAt(1, -1).GetComponent<BallCloudExtension>()!.CurrentNumber);
    }

    [Fact]
    public void A_cloud_with_nothing_to_take_stays_at_zero()
    {
        using var board = new EffectBoard();
        board.Load("G c G G G G", "ballCount: 20\nlegend: c = Cloud");
        var cloud = board.Board.BallAt(1, 0).GetComponent<BallCloudExtension>()!;

        // One placement more than the count of 3, to show that the number does not go below zero
        // or start again.
        PlaceAway(board, 4);

        Assert.Equal(0, cloud.CurrentNumber);
        Assert.Equal(1, board.Store.Balls.Count(b => b.ballTypeId!.Id == BallTypeNames.Cloud));
    }

    [Fact]
    public void A_cloud_that_takes_a_target_loses_the_level_one_second_later()
    {
        using var board = new EffectBoard();
        var controllerObject = board.Host.CreateObject("Controller");
        // Left inactive: the test needs the controller's store reference and its event, not a
        // running level.
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<GameView>();
        controller.ballStoreView = board.Store;
        board.Store.Behaviour<CloudBallBehaviour>().gameView = controller;
        var lost = 0;
        controller.onLoosedImmediately.AddListener(_ => lost++);
        board.Load("""
            G c G G G G
             T . . . .
            """, "ballCount: 20\nlegend: c = Cloud");

        PlaceAway(board, 3);
        // At sixty frames a second 50 frames are about 0.83 seconds and the 20 that follow bring
        // it to about 1.17, one reading on each side of the second.
        board.Host.RunFrames(50);
        Assert.Equal(0, lost);
        board.Host.RunFrames(20);

        Assert.Equal(1, lost);
    }

    [Fact]
    public void An_alien_attacks_on_every_second_visible_placement_and_starts_again()
    {
        using var board = new EffectBoard();
        // Must be set before the alien is placed, since the looks are read when a ball is made.
        board.Board.Looks.alienMaxNumber = 2;
        var counts = new List<int>();
        board.Store.ballAffectBallCountProcess = new RecordingBallCount(counts);
        board.Load("G G G G G G", "ballCount: 20");
        var alienBall = board.Store.PlaceSilence(board.Type(BallTypeNames.Alien), board.WorldOf(0, -1))!;
        var alien = alienBall.GetComponent<BallAlienExtension>()!;

        var attacksAfter = new List<int>();
        for (var shot = 0; shot < 4; shot++)
        {
            board.Place(BallTypeNames.Blue, 5, -1 - shot);
            board.Host.RunFrames(40);
            attacksAfter.Add(counts.Count);
        }

        // The count runs 2, 1, attack, then again, so attacks follow the second and fourth shots.
        // The alien's own silent placement does not count, or the first attack would come one shot
        // earlier.
        Assert.Equal([0, 1, 1, 2], attacksAfter);
        Assert.All(counts, delta => Assert.Equal(alien.DecreaseAttribute.BallDelta, delta));
        Assert.Equal(2, alien.CurrentNumber);
    }

    /// <summary>
    /// Stacks balls downwards in column 5, each in a new cell, clear of the clouds at x = 1. It
    /// runs no frames, so timed consequences are still pending when it returns.
    /// </summary>
    private static void PlaceAway(EffectBoard board, int shots)
    {
        for (var shot = 0; shot < shots; shot++)
        {
            board.Place(BallTypeNames.Purple, 5, -1 - shot);
        }
    }

    private static void AddCamera(EffectBoard board, float y)
    {
        // Wired while inactive, as the level scene does, so the view wakes with its camera.
        var cameraObject = board.Host.CreateObject("Camera");
        cameraObject.SetActive(false);
        cameraObject.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        var view = cameraObject.AddComponent<CameraView>();
        view.cam = camera;
        cameraObject.SetActive(true);
        camera.OrthographicSize = 8f;
        board.Store.cameraView = view;
    }

    /// <summary>
    /// Notes each ball change in the test's own list, so no launcher is needed to see an attack.
    /// </summary>
    private sealed class RecordingBallCount(List<int> deltas) : IBallAffectBallCountProcess
    {
        public void Generate(Vector3 worldPosition, ChangeBallCountAttribute att) => deltas.Add(att.BallDelta);
    }
}
