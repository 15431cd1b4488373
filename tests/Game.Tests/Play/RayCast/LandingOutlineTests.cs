/*
 * Compares the balls outlined while aiming with those the same shot then really pops and drops.
 * Aim builds a ray and a preview on a ShootingRig, and CompareWithTheRealShot shows the aim,
 * copies the prediction, fires along the same line and collects what goes, frame by frame.
 * Hand-drawn boards fix the expected counts, while seeded random boards cover more layouts.
 * Further tests look at the ring renderers themselves: how many exist, when they hide and whether
 * they follow a change of the board.
 */
using System.Numerics;
using System.Text;
using Engine;
using Game.Tests.Play.Shooting;
using GameComponents.BallTypes;
using GameComponents.GameView.BallStore;
using GameComponents.GameView.RayCast;

namespace Game.Tests.Play.RayCast;

public sealed class LandingOutlineTests
{
    private const string FullTop = "G G G G G G G G G G G\n";

    /// <summary>
    /// Two characters make one unit, so the reds in the second row sit at x = -0.5 and 0.5 and the
    /// gap between the blues leaves the cell at x = 0 open. Each blue there hangs from a red, which
    /// is why two pops bring two drops. The pops do not count the shot ball itself.
    /// </summary>
    [Theory]
    [InlineData("no pop", FullTop, BallTypeNames.Red, 0, 0)]
    [InlineData("pop", FullTop + " . . . . R R . . . .\n", BallTypeNames.Red, 2, 0)]
    [InlineData("pop and drop", FullTop + " . . . . R R . . . .\n        B . B\n", BallTypeNames.Red, 2, 2)]
    [InlineData("two of another colour", FullTop + " . . . . R R . . . .\n", BallTypeNames.Blue, 0, 0)]
    [InlineData("a multi-colour ball links", FullTop + " . . . . R x . . . .\n", BallTypeNames.Red, 2, 0)]
    [InlineData("a target left alone is rescued", FullTop + " . . . . R R . . . .\n        T\n", BallTypeNames.Red, 3, 0)]
    [InlineData("a mace breaks the shot and takes nothing", FullTop + " . . . . M M . . . .\n", BallTypeNames.Red, 0, 0)]
    [InlineData("a longer drop", FullTop + " . . . . R R . . . .\n        B . B\n     B B . . . B B\n", BallTypeNames.Red, 2, 6)]
    public void The_outlined_balls_are_those_the_real_shot_pops_and_drops(string name, string rows, string shot, int pops, int drops)
    {
        using var rig = new ShootingRig();
        rig.Board.Load(rows, "ballCount: 20\nlegend: x = RedBlue");
        var (ray, preview) = Aim(rig);
        var line = ray.GetLineData(new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y), Vector2.UnitY);

        var outcome = CompareWithTheRealShot(rig, ray, preview, rig.Board.Type(shot), line);

        Assert.True(pops == outcome.Pops, $"{name}: {outcome.Pops} popped");
        Assert.True(drops == outcome.Drops, $"{name}: {outcome.Drops} dropped");
    }

    [Fact]
    public void On_random_boards_the_outline_is_what_the_shot_takes()
    {
        // A fixed seed repeats the same boards and shots on each run, so a failure can be
        // reproduced. Adding or reordering a draw changes everything after it.
        var random = new Random(23);
        var popped = 0;
        var dropped = 0;
        for (var board = 0; board < 30; board++)
        {
            using var rig = new ShootingRig(RandomRows(random));
            var (ray, preview) = Aim(rig);
            // The eight shots share one board, so later ones meet what the earlier ones left
            // behind.
            for (var shot = 0; shot < 8; shot++)
            {
                // NextSingle lies in [0, 1), which this maps to -75 up to 75 degrees. The angle is
                // measured from straight up: sine gives x and cosine gives y, so 0 becomes (0, 1).
                var angle = ((random.NextSingle() * 2f) - 1f) * 75f * MathF.PI / 180f;
                var line = ray.GetLineData(new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y), new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
                var type = rig.Board.Type(Colours[random.Next(Colours.Length)]);
                var outcome = CompareWithTheRealShot(rig, ray, preview, type, line);
                popped += outcome.Pops;
                dropped += outcome.Drops;
            }
        }

        // The boards must have shown both, or the comparison proved little.
        Assert.True(popped > 50 && dropped > 10, $"{popped} popped, {dropped} dropped");
    }

    [Fact]
    public void The_rings_are_pooled_and_hide_with_the_ghost()
    {
        using var rig = new ShootingRig(FullTop + " . . . . R R . . . .\n        B . B\n");
        var (ray, preview) = Aim(rig);
        var line = ray.GetLineData(new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y), Vector2.UnitY);
        var red = rig.Board.Type(BallTypeNames.Red);

        ray.ShowRay(red, line);
        var rings = Rings(preview);
        // Two reds to pop, two blues to drop and the landing ball itself make five rings; the next
        // line finds the one in the ghost's cell.
        Assert.Equal(5, rings.Count(ring => ring.SceneObject.ActiveSelf));
        Assert.Contains(rings, ring => Vector3.Distance(ring.Transform.Position, preview.Cell!.Value) < 0.01f);
        // Repeating the aim must not add rings. Yellow matches nothing here, so the rings go
        // inactive but stay as children, ready for reuse: the count is still five.
        ray.ShowRay(red, line);
        ray.ShowRay(rig.Board.Type(BallTypeNames.Yellow), line);
        Assert.Equal(5, Rings(preview).Count);
        Assert.DoesNotContain(Rings(preview), ring => ring.SceneObject.ActiveSelf);

        ray.ShowRay(red, line);
        ray.Hide();
        Assert.DoesNotContain(Rings(preview), ring => ring.SceneObject.ActiveSelf);

        // The aim is shown again with the setting off, so the outline has to stay empty although
        // the same line showed five rings before.
        preview.isShown = () => false;
        ray.ShowRay(red, line);
        Assert.Empty(preview.Popping);
        Assert.DoesNotContain(Rings(preview), ring => ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_ball_taken_off_the_board_while_aiming_changes_the_outline_at_once()
    {
        using var rig = new ShootingRig(FullTop + " . . . . R R . . . .\n");
        var (ray, preview) = Aim(rig);
        var line = ray.GetLineData(new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y), Vector2.UnitY);
        var red = rig.Board.Type(BallTypeNames.Red);
        ray.ShowRay(red, line);
        Assert.Equal(2, preview.Popping.Count);

        // With one red gone, the shot makes a group of two, which is too small to pop. Type and
        // line are the same as before, so an outline kept for an unchanged aim would fail here.
        rig.Board.Store.Remove(preview.Popping[0]);
        ray.ShowRay(red, line);

        Assert.Empty(preview.Popping);
        Assert.False(preview.LandedPops);
    }

    /// <summary>
    /// RandomRows uses the first character of each name as its board letter, so the names must
    /// start with different letters that the board loader knows.
    /// </summary>
    private static readonly string[] Colours = [BallTypeNames.Red, BallTypeNames.Green, BallTypeNames.Blue];

    /// <summary>
    /// Takes the wiring of LandingPreviewTests.Aim and adds what the outline needs: the store to
    /// search for balls and a sprite for the rings.
    /// </summary>
    private static (RayCastView Ray, LandingPreviewView Preview) Aim(ShootingRig rig)
    {
        var (ray, preview) = LandingPreviewTests.Aim(rig);
        preview.ballStoreView = rig.Board.Store;
        preview.outlineSprite = new Sprite("Ring", 1, 1, new byte[4], new Vector2(0.5f), 1f);
        return (ray, preview);
    }

    /// <summary>
    /// Finds the rings by the child name "Outline", whether active or not, so the list's length
    /// tells how many were created and ActiveSelf how many are showing.
    /// </summary>
    private static List<SpriteRenderer> Rings(LandingPreviewView preview) =>
        [.. preview.SceneObject.Transform.Children.Select(child => child.SceneObject).Where(o => o.Name == "Outline").Select(o => o.GetComponent<SpriteRenderer>()!)];

    /// <summary>Shows the aim, then shoots along it through the real flight and placement and asserts the outline named what went.</summary>
    private static (int Pops, int Drops) CompareWithTheRealShot(ShootingRig rig, RayCastView ray, LandingPreviewView preview, BallTypeId type, List<Vector2> line)
    {
        ray.ShowRay(type, line);
        // Without a ghost there is no prediction to compare, so nothing is fired and the board
        // stays as it was.
        if (preview.Cell is not { } cell)
        {
            return (0, 0);
        }

        // Copied now, because firing, hiding the aim and the changing board may all alter what the
        // preview holds.
        var expectedPops = preview.Popping.ToHashSet();
        var expectedDrops = preview.Dropping.ToHashSet();
        var landedPops = preview.LandedPops;
        var before = rig.Board.Store.Balls.ToHashSet();
        rig.Shooting.Shoot(type, line);
        ray.Hide();
        rig.RunFlight();
        // The new ball is the one missing from the earlier snapshot. Single throws if the shot
        // added none or more than one.
        var landed = rig.Board.Store.Balls.Single(ball => !before.Contains(ball));
        Assert.True(Vector3.Distance(landed.WorldPosition, cell) < 0.05f, "the shot did not settle in the ghost's cell");
        // The list is fixed before anything goes, so a ball that leaves the store is still checked
        // in later frames.
        var watched = before.Append(landed).ToList();
        var popped = new HashSet<BallView>();
        var dropped = new HashSet<BallView>();
        // Both marks are read before the test for the end, and the sets only grow, so a ball
        // marked in a single frame is kept. The limit of 600 frames is ten seconds of game time.
        for (var frame = 0; frame < 600; frame++)
        {
            popped.UnionWith(watched.Where(rig.Board.Destroy.CheckBallWillBeDestroy));
            dropped.UnionWith(watched.Where(rig.Board.Drop.CheckBallWillBeDrop));
            if (!rig.Board.Destroy.Destroying && !rig.Board.Drop.Dropping)
            {
                break;
            }

            rig.Host.RunFrame(1f / 60f);
        }

        // Remove does two jobs: it tells whether the landed ball popped and takes it out of the
        // set, since Popping names only balls that were on the board before.
        Assert.Equal(landedPops, popped.Remove(landed));
        Assert.Equal(Describe(popped), Describe(expectedPops));
        Assert.Equal(Describe(dropped), Describe(expectedDrops));
        return (popped.Count, dropped.Count);
    }

    /// <summary>
    /// Turns balls into sorted text of type and position, so that set order does not matter and a
    /// failed comparison shows which balls differ.
    /// </summary>
    private static List<string> Describe(IEnumerable<BallView> balls) =>
        [.. balls.Select(ball => $"{ball.ballTypeId!.Id}@{ball.LocalPosition.X:F2},{ball.LocalPosition.Y:F2}").Order(StringComparer.Ordinal)];

    /// <summary>Three to seven rows of three colours with gaps, so that shots pop and drop.</summary>
    private static string RandomRows(Random random)
    {
        var rows = new StringBuilder();
        var count = random.Next(3, 8);
        for (var row = 0; row < count; row++)
        {
            for (var column = 0; column < 21; column++)
            {
                // Cells stand on every second character, shifted by one on odd rows: 11 cells in
                // row 0 and 10 in row 1. The top row is full, and a lower cell is filled three
                // times in four.
                var filled = ((column + row) & 1) == 0 && (row == 0 || random.Next(4) > 0);
                rows.Append(filled ? Colours[random.Next(Colours.Length)][0] : '.');
            }

            rows.Append('\n');
        }

        return rows.ToString();
    }
}
