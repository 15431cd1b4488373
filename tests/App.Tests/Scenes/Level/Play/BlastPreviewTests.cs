/*
 * Checks when and where the bomb's blast preview appears. Two tests call Show directly with a
 * world position and the ball level; the third aims with the pointer and compares the preview with
 * the cell at the end of the visible aim line.
 */
using System.Numerics;

namespace App.Tests.Scenes.Level.Play;

public sealed class BlastPreviewTests
{
    [Fact]
    public void The_preview_shows_only_when_a_check_point_covers_a_ball()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var level = rig.Store.BallLevel!;
        var ball = rig.Store.Balls[0];

        rig.BlastPreview.Show(level.Transform.TransformPoint(ball.LocalPosition), level);
        Assert.True(rig.BlastPreview.SceneObject.ActiveSelf);

        // A point far from the small board, where no check point can cover a ball.
        rig.BlastPreview.Show(new Vector3(20f, -8f, 0f), level);
        Assert.False(rig.BlastPreview.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_preview_follows_the_board_rotation()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var level = rig.Store.BallLevel!;
        level.Transform.Rotation = 30f;
        var ball = rig.Store.Balls[0];
        var centre = level.Transform.TransformPoint(ball.LocalPosition);

        rig.BlastPreview.Show(centre, level);

        Assert.Equal(30f, rig.BlastPreview.Transform.Rotation, 3);
        // A marker to the side of the aimed cell, along the board's own rows.
        var sideways = rig.BlastPreview.checkPoints.First(point => point.Transform.LocalPosition is { Y: 0f, X: not 0f });
        var side = sideways.Transform.Position - centre;
        // Brings the sideways offset back into the level's own space, where a row has no height.
        // Had the marker stayed unrotated, an offset of (1, 0) would become about (0.87, -0.5) and
        // fail.
        var neighbourInLevel = level.Transform.InverseTransformVector(side);
        Assert.Equal(0f, neighbourInLevel.Y, 3);
    }

    [Fact]
    public void Aiming_a_bomb_previews_the_cell_at_the_end_of_the_visible_aim_and_other_balls_hide_it()
    {
        using var rig = new LevelPlay();
        rig.Start(LevelPlay.Board);
        var at = rig.ScreenAt(-15f);
        rig.Press(at);
        rig.Hold(at);
        Assert.False(rig.BlastPreview.SceneObject.ActiveSelf);

        // The pointer stays held, so the only change between hidden and shown is the ball in the
        // launcher.
        rig.Launcher.CreateBombBall();
        rig.Hold(at);

        Assert.True(rig.BlastPreview.SceneObject.ActiveSelf);
        var level = rig.Store.BallLevel!;
        var end = rig.Ray.GetVisibleRay(rig.Ray.GetLineData(new Vector2(rig.Launcher.CanonShootPoint.X, rig.Launcher.CanonShootPoint.Y), rig.AimDirection(at)))[^1];
        var expected = level.RoundWorldPosition(new Vector3(end, 0f));
        Assert.True(Vector3.Distance(expected, rig.BlastPreview.Transform.Position) < 1e-3f);

        // At 86 degrees the pointer is outside the aiming cone, so the preview must go although
        // the bomb is still loaded.
        rig.Hold(rig.ScreenAt(86f));
        Assert.False(rig.BlastPreview.SceneObject.ActiveSelf);
    }
}
