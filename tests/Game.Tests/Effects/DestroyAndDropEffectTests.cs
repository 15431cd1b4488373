/*
 * Follows balls from the destroy and drop queues to the signals they raise. Destruction is spread
 * over time with a shrinking delay, whereas dropping empties its queue within one frame. A dropped
 * ball may then fall as a separate effect, which ends by reporting a burst through the destroy
 * effect. Tests subscribe to the events first, queue balls or place one, then run frames and
 * compare what was recorded.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using GameComponents.BallTypes;
using GameComponents.GameView.Effects;

namespace Game.Tests.Effects;

public sealed class DestroyAndDropEffectTests
{
    /// <summary>
    /// A millisecond per frame keeps the error from frame length well below the gaps between bursts
    /// being measured.
    /// </summary>
    private const float FineStep = 0.001f;

    [Fact]
    public void A_group_bursts_with_a_quickening_rhythm_and_reports_done_once()
    {
        using var board = new EffectBoard(delayTimeDestroy: 0.1f);
        board.Load("R R R . G");
        var bursts = new List<double>();
        var done = 0;
        board.Destroy.onBallDestroyedWithoutDrop.AddListener((_, _) => bursts.Add(board.Host.Time.TimeAsDouble));
        board.Destroy.onDestroyedDone.AddListener(() => done++);
        var start = board.Host.Time.TimeAsDouble;

        board.Destroy.AddToDestroy([.. board.Store.Balls.Take(3)]);
        board.Host.RunFrames(400, FineStep);

        // Each wait is 0.8 of the one before: 0.1, 0.08 and 0.064, which add up to 0.1, 0.18 and
        // 0.244. The tolerance covers rounding to two places and bursts that come a few frames
        // late.
        Assert.Equal([0.1, 0.18, 0.244], bursts.Select(t => Math.Round(t - start, 2)).ToArray(), (a, b) => Math.Abs(a - b) <= 0.011);
        Assert.Equal(1, done);
        Assert.Single(board.Store.Balls);
    }

    [Fact]
    public void A_constant_ball_bursts_in_place_and_stays()
    {
        using var board = new EffectBoard();
        board.Load("R R G");
        // The star goes onto the cell that already holds the second red. Both remain there, which
        // is why three reds burst below: these two and the placed one.
        var star = board.Store.PlaceSilence(board.Type(BallTypeNames.Star), board.WorldOf(1, 0))!;
        var burst = new List<string>();
        board.Destroy.onBallDestroyed.AddListener((type, _) => burst.Add(type.Id));

        board.Place(BallTypeNames.Red, 2, -1);
        board.Settle();

        Assert.Contains(BallTypeNames.Star, burst);
        Assert.Contains(star, board.Store.Balls);
        Assert.Equal(3, burst.Count(id => id == BallTypeNames.Red));
    }

    [Fact]
    public void Queueing_twice_or_a_hidden_ball_changes_nothing()
    {
        using var board = new EffectBoard();
        board.Load("R G B");
        // Taken before anything is removed, so the balls can still be compared by index once the
        // store has let them go.
        var balls = board.Store.Balls;
        var bursts = 0;
        board.Destroy.onBallDestroyed.AddListener((_, _) => bursts++);
        balls[2].Inactive();

        // Repeats the same ball within one call and again in a second call, since duplicates must
        // be caught in both cases. The hidden ball must not burst either.
        board.Destroy.AddToDestroy([balls[0], balls[0], balls[2]]);
        board.Destroy.AddToDestroy([balls[0]]);
        board.Settle();

        Assert.Equal(1, bursts);
        Assert.Equal([balls[1]], board.Store.Balls);
    }

    [Fact]
    public void Ten_unheld_balls_leave_in_one_frame_with_one_done_signal()
    {
        using var board = new EffectBoard();
        board.Load("R O Y G B P R O Y G");
        var done = 0;
        board.Drop.onDroppedDone.AddListener(() => done++);

        board.Store.DropAllBall();
        // Queueing alone removes nothing; the queue is emptied by the next frame.
        Assert.True(board.Drop.Dropping);
        board.Host.RunFrame(1 / 60f);

        Assert.Empty(board.Store.Balls);
        Assert.False(board.Drop.Dropping);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Balls_queued_while_the_queue_drains_leave_in_the_same_frame_in_order()
    {
        using var board = new EffectBoard();
        board.Load("R O Y G");
        var balls = board.Store.Balls;
        var removed = new List<GameComponents.GameView.BallStore.BallView>();
        // The event does not say which ball went, so the listener looks for the one that is hidden
        // and not yet recorded. This works only because it is raised after each single removal.
        board.Store.OnBallDestroyed += () => removed.Add(Array.Find(balls, ball => !ball.Showing && !removed.Contains(ball))!);
        var done = 0;
        board.Drop.onDroppedDone.AddListener(() =>
        {
            // Queues more balls on the first done signal only. They must leave in the same frame
            // and raise a second signal of their own.
            if (done++ == 0)
            {
                board.Drop.AddToDrop([balls[3], balls[2]]);
            }
        });

        board.Drop.AddToDrop([balls[1], balls[0]]);
        board.Host.RunFrame(1 / 60f);

        Assert.Equal([balls[1], balls[0], balls[3], balls[2]], removed);
        Assert.Equal(2, done);
        Assert.Empty(board.Store.Balls);
    }

    [Fact]
    public void A_ball_thrown_upwards_bursts_only_on_its_way_down_near_the_bottom()
    {
        using var board = new EffectBoard();
        var red = board.Type(BallTypeNames.Red);
        var floor = board.Host.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -10f, 0f);
        board.Drop.explodeY = floor;
        // The template throws the ball up at 6 against a gravity of 20, so it peaks about 36 / 40
        // = 0.9 above its start.
        board.Drop.templates = [MakeFallingTemplate(board.Host, red)];
        var bursts = new List<Vector3>();
        board.Destroy.onBallDestroyed.AddListener((_, position) => bursts.Add(position));
        var highest = float.NegativeInfinity;
        var falling = new List<BallDropView>();

        board.Drop.GenerateEffect(red, Vector3.Zero);
        Assert.True(board.Drop.Effecting);
        // The loop is capped at ten seconds; the fall to -10 takes about 1.3 s.
        for (var i = 0; i < 600 && bursts.Count == 0; i++)
        {
            board.Host.RunFrame(1 / 60f);
            falling.Clear();
            board.Drop.SceneObject.GetComponentsInChildren(falling);
            foreach (var view in falling)
            {
                highest = Math.Max(highest, view.Transform.Position.Y);
            }
        }

        var burst = Assert.Single(bursts);
        Assert.True(highest > 0.5f, $"the ball should rise first, peaked at {highest}");
        // The ball moves at about 21 units a second by then, or 0.35 a frame, so the burst cannot
        // be expected exactly at -10.
        Assert.InRange(burst.Y, -11.5f, -9f);
        Assert.False(board.Drop.Effecting);
    }

    [Fact]
    public void A_type_without_a_falling_template_bursts_where_it_was()
    {
        using var board = new EffectBoard();
        var bursts = new List<Vector3>();
        board.Destroy.onBallDestroyed.AddListener((_, position) => bursts.Add(position));
        // No frame is run: without a template the burst is reported within the call itself.
        board.Drop.GenerateEffect(board.Type(BallTypeNames.Blue), new Vector3(1, 2, 0));
        Assert.Equal([new Vector3(1, 2, 0)], bursts);
    }

    private static BallDropView MakeFallingTemplate(GameHost host, BallTypeId type) =>
        SceneObject.CreateTemplate(host, "Falling" + type.Id, o =>
        {
            var view = o.AddComponent<BallDropView>();
            view.ballTypeId = type;
            view.gravity = new Vector2(0f, -20f);
            // Equal minimum and maximum leave no random spread, so the height reached is
            // predictable.
            view.minStartVelocity = new Vector2(0f, 6f);
            view.maxStartVelocity = new Vector2(0f, 6f);
        }).GetComponent<BallDropView>()!;
}
