/*
 * Tests the fairies that fly to balls and mark them for destruction, and the small fairy that
 * moves about inside a fairy ball. The flyer tests load a board in a FlyerRig, call Generate with
 * a start point, then run frames until the fairies are inactive. The outcome is read from
 * CheckBallWillBeDestroy, so the rig gets a long destroy delay that keeps hit balls there to
 * inspect. The last test needs only a host and one animated object.
 */
using System.Numerics;
using Engine;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RocketView;

namespace Game.Tests.Board.Flyers;

public sealed class FairyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Three_fairies_on_a_board_of_a_hundred_balls_burst_three_distinct_balls_among_the_thirty_lowest(int seed)
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        // Ten rows of ten, with odd rows indented by a space to form the staggered grid.
        var rows = Enumerable.Range(0, 10).Select(row => (row % 2 == 1 ? " " : string.Empty) + string.Join(' ', Enumerable.Repeat(row % 2 == 0 ? "R" : "B", 10)));
        rig.Board.Load(string.Join('\n', rows));
        var balls = rig.Board.Store.Balls;
        Assert.Equal(100, balls.Length);
        // The thirty lowest balls are the bottom three rows.
        var lowest = balls.OrderBy(b => b.WorldPosition.Y).Take(30).ToHashSet();
        rig.Fairies.count = 3;
        // Reseeded before Generate, so that each case repeats the same random choices.
        rig.Host.Random.Reseed(seed);

        rig.Fairies.Generate(new Vector3(0f, 3f, 0f));
        Assert.Equal(3, FlyerRig.Active<FairyView>(rig.Fairies).Count);
        Assert.True(rig.Host.RunUntil(() => FlyerRig.Active<FairyView>(rig.Fairies).Count == 0, 600), "the fairies never arrived");

        var targets = balls.Where(rig.Board.Destroy.CheckBallWillBeDestroy).ToList();
        // Two fairies sharing a target would leave fewer than three marked balls.
        Assert.Equal(3, targets.Count);
        Assert.Subset(lowest, targets.ToHashSet());
    }

    [Fact]
    public void Fewer_balls_than_fairies_get_one_fairy_each()
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        rig.Board.Load("R B");
        // One more fairy than balls: the surplus one must not be created.
        rig.Fairies.count = 3;

        rig.Fairies.Generate(new Vector3(0f, 4f, 0f));

        Assert.Equal(2, FlyerRig.Active<FairyView>(rig.Fairies).Count);
    }

    [Fact]
    public void A_fairy_follows_its_ball_when_the_board_moves()
    {
        using var rig = new FlyerRig(delayTimeDestroy: 60f);
        rig.Board.Load("R");
        var ball = rig.Board.Board.BallAt(0, 0);
        rig.Fairies.Generate(new Vector3(0f, 4f, 0f));
        rig.Host.RunFrames(2);

        // Moves the board while the fairy is in flight. Ending at the ball's new position shows
        // that it follows the ball, not the point where the ball was at launch.
        rig.Board.Store.storeTransform!.Position += new Vector3(3f, -2f, 0f);
        var fairy = FlyerRig.Active<FairyView>(rig.Fairies).Single();
        Assert.True(rig.Host.RunUntil(() => !fairy.SceneObject.ActiveInHierarchy, 600));

        Assert.True(Vector3.Distance(ball.WorldPosition, fairy.Transform.Position) < 1e-4f);
        Assert.True(rig.Board.Destroy.CheckBallWillBeDestroy(ball));
    }

    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(0.05f, -0.1f, 0.2f)]
    public void The_fairy_in_a_fairy_ball_never_leaves_its_circle(float offsetX, float offsetY, float radius)
    {
        using var host = TestHost.Create(new HostOptions { ConsoleLogLevel = null });
        var ball = host.CreateObject("Fairy Ball");
        // Kept inactive while the fields are filled in, so that the animation does not become
        // active before its view, radius and offset are set.
        ball.SetActive(false);
        var image = ball.CreateChild("Fairy");
        var anim = ball.AddComponent<BallFairyAnim>();
        anim.offset = new Vector2(offsetX, offsetY);
        anim.radius = radius;
        anim.moveSpeed = 3f;
        anim.view = image.Transform;
        ball.SetActive(true);

        // Records whether the fairy ever left the centre; one that stood still would pass the
        // radius check in each frame.
        var moved = false;
        for (var frame = 0; frame < 2000; frame++)
        {
            host.RunFrame(1f / 30f);
            var p = image.Transform.LocalPosition;
            moved |= p != new Vector3(offsetX, offsetY, 0f);
            // The distance is measured from the offset, not the ball's origin, and reaching the
            // radius exactly counts as a failure.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), anim.offset) < radius, $"frame {frame}: {p}");
        }

        Assert.True(moved);
    }
}
