/*
 * Checks that the ghost shown while aiming stands in the cell where the shot ball comes to rest.
 * The main test aims on random boards, reads the ghost's cell, fires along the same line and looks
 * for the ball there. Smaller tests cover when the ghost must be absent: the aim is hidden, the
 * player's setting is off, or the path ends too low. Aim does the wiring of ray, walls and
 * preview, and LandingOutlineTests builds on it too.
 */
using System.Numerics;
using System.Text;
using Engine;
using Game.Tests.Play.Shooting;
using GameComponents.BallTypes;
using GameComponents.GameView.RayCast;

namespace Game.Tests.Play.RayCast;

public sealed class LandingPreviewTests
{
    /// <summary>
    /// 50 boards of 25 shots give 1250 tries, of which the random test wants at least 1000 to land.
    /// </summary>
    private const int Boards = 50;
    private const int ShotsPerBoard = 25;
    private const float MaxAimDegrees = 80f;

    // Colours that are never shot, so the ghost's cell is always empty before the shot.
    private static readonly char[] BoardLetters = ['R', 'G', 'B', 'Y'];

    [Fact]
    public void The_ghost_stands_in_the_cell_where_the_shot_settles_on_random_boards()
    {
        // The seed makes boards and angles the same on each run, so the board and shot numbers in
        // a failure message can be found again.
        var random = new Random(17);
        var landed = 0;
        for (var board = 0; board < Boards; board++)
        {
            using var rig = new ShootingRig(RandomRows(random));
            var (ray, preview) = Aim(rig);
            var purple = rig.Board.Type(BallTypeNames.Purple);
            for (var shot = 0; shot < ShotsPerBoard; shot++)
            {
                // Spreads the aim from -80 up to 80 degrees around straight up; the sine goes to x
                // and the cosine to y.
                var angle = ((random.NextSingle() * 2f) - 1f) * MaxAimDegrees * MathF.PI / 180f;
                var start = new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y);
                var line = ray.GetLineData(start, new Vector2(MathF.Sin(angle), MathF.Cos(angle)));
                ray.ShowRay(purple, line);
                // A path with no landing cell is skipped without being fired and does not count as
                // landed.
                if (preview.Cell is not { } cell)
                {
                    continue;
                }

                Assert.Null(BallNear(rig, cell));
                rig.Shooting.Shoot(purple, line);
                rig.RunFlight();

                // Read before the placement's pops and drops, which come a moment later.
                var ball = BallNear(rig, cell);
                Assert.True(ball is not null, $"board {board}, shot {shot}: no ball in the ghost's cell {cell}");
                // Compares the type object itself, so a ball of another type in that cell cannot
                // pass for the shot.
                Assert.Same(purple, ball.ballTypeId);
                landed++;
                // Lets the effects of this landing finish, so the next aim is taken on a board at
                // rest.
                rig.Board.Settle();
            }
        }

        // Guards against a test that passes because nearly all shots were skipped; up to 250 of
        // the 1250 may be.
        Assert.True(landed >= 1000, $"only {landed} shots landed");
    }

    [Fact]
    public void The_ghost_hides_with_the_aim_and_when_the_player_turned_it_off()
    {
        using var rig = new ShootingRig("R . . . R");
        var (ray, preview) = Aim(rig);
        var purple = rig.Board.Type(BallTypeNames.Purple);
        var line = ray.GetLineData(new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y), Vector2.UnitY);
        ray.ShowRay(purple, line);
        Assert.NotNull(preview.Cell);
        Assert.True(preview.ghost!.SceneObject.ActiveSelf);

        // Hiding has to clear both the logical cell and the visible ghost, since other code may
        // read either.
        ray.Hide();
        Assert.Null(preview.Cell);
        Assert.False(preview.ghost.SceneObject.ActiveSelf);

        // The setting is a callback that is changed after the preview was wired, so it has to be
        // asked again when the aim is next shown.
        preview.isShown = () => false;
        ray.ShowRay(purple, line);
        Assert.Null(preview.Cell);
        Assert.False(preview.ghost.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_path_that_ends_too_low_to_hold_the_ball_shows_no_ghost()
    {
        using var rig = new ShootingRig("R . . . R");
        var (ray, preview) = Aim(rig);
        var start = new Vector2(rig.ShootPoint.X, rig.ShootPoint.Y);

        // The hand-made path climbs only 0.5 above the shoot point, too little for the ball to be
        // placed.
        ray.ShowRay(rig.Board.Type(BallTypeNames.Red), [start, start + new Vector2(2f, 0.5f)]);

        Assert.Null(preview.Cell);
    }

    internal static (RayCastView Ray, LandingPreviewView Preview) Aim(ShootingRig rig)
    {
        // Centre the eleven columns on x = 0, as the play field is laid out.
        rig.Board.Store.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        var aim = rig.Host.CreateObject("Aim");
        // The object stays inactive while components are added and their references set, and is
        // activated last, so they come alive fully wired. Keep new assignments above the final
        // SetActive.
        aim.SetActive(false);
        var walls = aim.AddComponent<WallView>();
        // Eleven units wide means walls at -5.5 and 5.5, matching eleven ball columns centred from
        // -5 to 5.
        walls.targetWidth = 11f;
        var ray = aim.AddComponent<RayCastView>();
        ray.ballConfig = rig.Board.Board.Catalog.BallConfig;
        ray.wallView = walls;
        ray.ballStoreView = rig.Board.Store;
        var preview = aim.AddComponent<LandingPreviewView>();
        preview.ghost = rig.Host.CreateObject("Ghost", aim.Transform).AddComponent<SpriteRenderer>();
        preview.ballTemplateStore = rig.Board.Store.ballTemplateStore;
        ray.landingPreview = preview;
        aim.SetActive(true);
        return (ray, preview);
    }

    /// <summary>
    /// Compares x and y only and ignores inactive balls. Neighbours in a row are one unit apart, so
    /// a tolerance of 0.05 cannot pick the wrong one.
    /// </summary>
    private static GameComponents.GameView.BallStore.BallView? BallNear(ShootingRig rig, Vector3 cell) =>
        rig.Board.Store.Balls.FirstOrDefault(b => b.SceneObject.ActiveInHierarchy && Vector2.Distance(new Vector2(b.WorldPosition.X, b.WorldPosition.Y), new Vector2(cell.X, cell.Y)) < 0.05f);

    /// <summary>Three to seven rows, each cell filled with a chance of two in three; the top row is always full so nothing drops.</summary>
    private static string RandomRows(Random random)
    {
        var rows = new StringBuilder();
        var count = random.Next(3, 8);
        for (var row = 0; row < count; row++)
        {
            for (var column = 0; column < 21; column++)
            {
                // Only characters where column plus row is even are cells, which gives the
                // half-cell shift between rows. For the top row the second random draw is skipped.
                var filled = ((column + row) & 1) == 0 && (row == 0 || random.Next(3) > 0);
                rows.Append(filled ? BoardLetters[random.Next(BoardLetters.Length)] : '.');
            }

            rows.Append('\n');
        }

        return rows.ToString();
    }
}
